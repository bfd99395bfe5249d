namespace Zelvo.Notifications.Legacy;

/// <summary>The older native plug-in, whose methods take their arguments by position.</summary>
public interface ILegacyBridge
{
    /// <summary>The method's result, if it has one.</summary>
    object? Call(string method, params object?[] arguments);
}
