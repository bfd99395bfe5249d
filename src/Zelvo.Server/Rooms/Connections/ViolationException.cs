using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>A client has broken a rule for which it is dropped. Thrown before the request has changed anything.</summary>
internal sealed class ViolationException(DisconnectCause cause) : Exception(cause.ToString())
{
    public DisconnectCause Cause => cause;
}
