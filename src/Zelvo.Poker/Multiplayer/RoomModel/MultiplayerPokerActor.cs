using Zelvo.Online.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>What a player tells the others at his table. Only his own client writes it, through <see cref="GetLocal"/>.</summary>
public sealed partial class MultiplayerPokerActor(RoomPlayer? player) : MultiplayerActor(player)
{
    /// <summary>The chips that the player brought to the table.</summary>
    public long BuyIn
    {
        get => Properties.GetLong(Keys.PlayerBuyIn);
        set => Queue(Keys.PlayerBuyIn, value);
    }

    public bool PaidHardForTournament
    {
        get => Properties.GetBool(Keys.TournamentHard);
        set => Queue(Keys.TournamentHard, value);
    }

    public string? Avatar
    {
        get => Properties.GetText(Keys.PlayerAvatar);
        set => Queue(Keys.PlayerAvatar, value);
    }

    /// <summary>The gem of the player's best trophy; 0 for none.</summary>
    public int GemIndex
    {
        get => Properties.GetInt(Keys.PlayerGemIndex);
        set => Queue(Keys.PlayerGemIndex, value);
    }

    public int Level
    {
        get => Properties.GetInt(Keys.PlayerLevel);
        set => Queue(Keys.PlayerLevel, value);
    }

    public string? FacebookId
    {
        get => Properties.GetText(Keys.PlayerFacebook);
        set => Queue(Keys.PlayerFacebook, value);
    }

    /// <summary>The player's share of the next hand's seed.</summary>
    public int Seed
    {
        get => Properties.GetInt(Keys.Seed);
        set => Queue(Keys.Seed, value);
    }

    public bool HasSeed => Seed > 0;

    public int DebugDeckSeed
    {
        get => Properties.GetInt(Keys.DebugDeckSeed);
        set => Queue(Keys.DebugDeckSeed, value);
    }

    public bool IsReady
    {
        get => Properties.GetBool(Keys.Ready);
        set => Queue(Keys.Ready, value);
    }

    public static MultiplayerPokerActor GetLocal() => new(RoomClient.Current.LocalPlayer);
}
