using Zelvo.Poker.Multiplayer;

namespace Zelvo.Testing;

/// <summary>One search for a table, and everything that its callbacks were told.</summary>
public sealed class Search(Client client)
{
    public const string Seated = "Seated";

    /// <summary><see cref="Seated"/>, or the error and its reason, for each callback made.</summary>
    public List<string> Reports { get; } = [];

    public bool IsOver => Reports.Count > 0;

    public void OnSuccess() => Reports.Add(Seated);

    public void OnFailure(MatchmakingError error, string reason) => Reports.Add($"{error}: {reason}");

    /// <summary>Runs the world until the search has reported.</summary>
    public string Outcome()
    {
        client.World.RunUntil(() => IsOver, within: 120);
        return Reports.Single();
    }
}
