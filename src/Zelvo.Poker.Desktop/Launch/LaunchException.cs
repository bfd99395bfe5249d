namespace Zelvo.Poker.Desktop;

/// <summary>Why the game can't start, in one line for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);
