namespace Zelvo.Poker.Engine;

/// <summary>
/// The next hand, from the master's announcement until it is dealt. It holds the room as it stood when the announcement arrived:
/// that moment is the same for every client, while the moment of dealing is not.
/// </summary>
/// <param name="MasterState">The master's last word on the previous hand.</param>
internal sealed record AnnouncedHand(
    RoundCreationParams Parameters, long Blind, PublishedState? MasterState, List<AnnouncedHand.Entrant> Entrants)
{
    /// <summary>A bet doesn't name its hand; those that arrive after the announcement belong to this one.</summary>
    public List<GameRound.QueuedBet> EarlyBets { get; } = [];

    /// <param name="Cash">None when the table's own count is the better one.</param>
    public sealed record Entrant(GamePlayer Player, long? Cash, string? PersonaId);
}
