using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

public sealed partial class MultiplayerPokerRoom
{
    private const long FallbackBuyIn = 1000;

    public bool IsPlayerAi(string? id) => IsComputerId(id);

    public bool IsPlayerAi(MultiplayerPokerActor? player) => IsComputerId(player?.ID);

    public int GetAICount() => CountSeats(IsComputerId);

    public MultiplayerPokerActor.ExtraInfo? GetExtraInfo(string? id) =>
        Properties.GetTable(Keys.ExtraInfoPrefix + id) is { } table ? MultiplayerPokerActor.ExtraInfo.From(table) : null;

    public void SetExtraInfo(string id, MultiplayerPokerActor.ExtraInfo info) => Queue(Keys.ExtraInfoPrefix + id, info.ToTable());

    public void ClearExtraInfo(string id) => Queue(Keys.ExtraInfoPrefix + id, null);

    /// <summary>Claims a seat for a computer player. If a human was quicker, it is never seated.</summary>
    public void AddAI(
        int seat, string id, string? persona, int seed,
        string? nickname, string? avatarId, int gemIndex, int level, int roundsUntilRefresh)
    {
        // What was queued earlier, such as a player's place, must not be lost with a rejected claim.
        ApplyChanges();
        SetExtraInfo(id, new()
        {
            personaId = persona,
            seed = seed,
            name = nickname,
            avatarId = avatarId,
            gemIndex = gemIndex,
            level = level,
            roundsUntilRefresh = roundsUntilRefresh,
        });
        if (TableBuyin <= 0)
        {
            Log.Warning($"{GetTag()}Trying to add AI with no funds, adding with {FallbackBuyIn}");
        }

        SetPlayerCashForSeat(seat, TableBuyin > 0 ? TableBuyin : FallbackBuyIn);
        ClaimSeat(seat, id);
    }

    public void RemoveAI(string id)
    {
        if (GetPlayerSeat(id) is var seat and not NoSeat)
        {
            RemoveAI(seat);
        }
        else
        {
            Log.Warning($"{GetTag()}Cant remove AI, no player by id: {id}");
        }
    }

    public void RemoveAI(int seat)
    {
        // The record alone proves nothing: the humans of a tournament have one too.
        var id = GetPlayerIdForSeat(seat) ?? "";
        if (!IsComputerId(id) || GetExtraInfo(id) is null)
        {
            Log.Warning($"{GetTag()}Cant remove AI, player is not AI: {id}");
            return;
        }

        ClearPlayerIdForSeat(seat);
        ClearExtraInfo(id);
    }

    public void RemoveAllAI()
    {
        foreach (var seat in Seats.Where(seat => IsComputerId(GetPlayerIdForSeat(seat))))
        {
            RemoveAI(seat);
        }
    }

    private static bool IsComputerId(string? id) => id?.StartsWith(Keys.AiPlayerPrefix, StringComparison.Ordinal) == true;
}
