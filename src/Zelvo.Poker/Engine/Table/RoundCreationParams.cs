using System.Text.Json;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

/// <summary>What the master sends so that every client deals the same hand.</summary>
public sealed class RoundCreationParams
{
    public int index;

    /// <summary>Parameters count only with a seed above 0.</summary>
    public int seed = -1;

    /// <summary>The seat from which the button looks for its next holder.</summary>
    public int dealerSeatIndex;

    public string[] players = [];
    public string[] lastRoundPlayers = [];

    public static RoundCreationParams? DeserializeFromJson(string text)
    {
        try
        {
            var parameters = FieldJson.Read<RoundCreationParams>(text);
            return parameters.players.Contains(null) ? throw new JsonException("A player has no id.") : parameters;
        }
        catch (JsonException exception)
        {
            Log.Error($"[RoundCreationParams] Error parsing:\n{text}\n\nReason: {exception.Message}");
            return null;
        }
    }

    public string SerializeToJson() => AlignedJsonWriter.Write(this, static (json, self) => json
        .Member(nameof(index), self.index)
        .Member(nameof(seed), self.seed)
        .Member(nameof(dealerSeatIndex), self.dealerSeatIndex)
        .Member(nameof(players), self.players)
        .Member(nameof(lastRoundPlayers), self.lastRoundPlayers));
}
