namespace Zelvo.Poker.TableScreen;

/// <summary>A tip that waits for the banner.</summary>
/// <param name="cash">The tipper's stack after it.</param>
/// <param name="tipEnabled">Whether the local player can afford a tip.</param>
public sealed record TipInfo(string langId, string playerName, int seatNumber, long cash, bool tipEnabled);
