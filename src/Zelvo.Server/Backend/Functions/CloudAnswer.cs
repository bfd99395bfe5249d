using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

internal sealed record CloudAnswer(CloudResultType ResultType, object? Value = null)
{
    public static CloudAnswer Done { get; } = CloudResultType.Success;

    public static implicit operator CloudAnswer(CloudResultType type) => new(type);

    public static CloudAnswer Of(object value) => new(CloudResultType.Success, value);
}
