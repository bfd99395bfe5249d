namespace Zelvo.Protocol.Rooms;

public enum CallTarget
{
    Others,

    /// <summary>The sender too gets the call from the service, at the same place in the order as everyone else.</summary>
    All,
}
