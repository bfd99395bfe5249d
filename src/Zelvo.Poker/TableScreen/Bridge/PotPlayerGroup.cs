using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>A pot as the end of a hand shows it.</summary>
/// <param name="players">Those who contested it to the end.</param>
public sealed record PotPlayerGroup(List<RoundPlayer> players, List<RoundPlayer> winners)
{
    public override string ToString() =>
        $"{string.Join(", ", players.Select(player => player.id))} => {string.Join(", ", winners.Select(player => player.id))}";
}
