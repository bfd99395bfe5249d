using System.Diagnostics.CodeAnalysis;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>Ends a request: whatever it changed is undone, and the caller gets the error.</summary>
internal sealed class RefusalException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendError Error { get; } = new(code, message);

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition, string message, BackendErrorCode code = BackendErrorCode.InvalidParams)
    {
        if (!condition)
        {
            throw new RefusalException(code, message);
        }
    }
}
