using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>Keeps its own books on one client's chip balance, so that anything paid twice or not at all shows.</summary>
internal sealed class ProfileAudit(string name)
{
    private readonly Dictionary<(string Room, int Hand, int Seed), long> booked = [];
    private long expected = PlayerData.GetSoftLong();
    private GamePlayer? player;
    private int changesRead;
    private int level = PlayerData.ExpLv;

    /// <summary>The unfinished hand that the player left last, and its bets: the hand's books if it dies.</summary>
    private (string Room, int Hand, int Seed)? interrupted;

    public void Expect(long change) => expected += change;

    public void Grant(long chips)
    {
        PlayerData.ChangeSoft(chips);
        Expect(chips);
    }

    /// <summary>Call it before the hand's experience is given: a level-up brings chips of its own.</summary>
    public void CheckHand(Game game)
    {
        if (!game.IsTournament)
        {
            var part = game.CurrentRound.GetPlayer(game.LocalRoomPlayer.ID);
            var factor = (decimal)PlayerData.VipStats.GetGlobalChipWinningBonus();
            Book(game, part is null ? 0 : (long)(part.winValue * factor) + part.returnedValue - part.BetValue);
        }

        Check($"after hand {game.CurrentRound.roundIndex} in {game.GameRoom.Name}");
    }

    public void AcceptLevelUpGifts()
    {
        if (PlayerData.ExpLv > level)
        {
            (expected, level) = (PlayerData.GetSoftLong(), PlayerData.ExpLv);
        }
    }

    /// <summary>
    /// Who leaves in the middle of a hand has paid his bets so far. If he comes back in time, the hand is booked anew.
    /// </summary>
    public void CheckDeparture(Game game)
    {
        if (!game.IsTournament && game.GameRoom.IsValid)
        {
            if (game.IsHandOpen)
            {
                Book(game, -game.CurrentRound.GetPlayer(game.LocalRoomPlayer.ID)?.BetValue ?? 0);
                interrupted = HandOf(game);
            }

            BookTips(game);
            Check($"on leaving {game.GameRoom.Name}");
        }
    }

    /// <summary>
    /// The player wanted his table back and didn't get it. If the table is gone, a hand that nobody played to its end has no
    /// winner, so its bets are his again; any other has gone on without him, as has every hand of a table that plays on.
    /// </summary>
    public void ExpectCallOff(bool isTableGone, Func<string, int, bool> hasEnded)
    {
        if (isTableGone && interrupted is { } hand && !hasEnded(hand.Room, hand.Hand))
        {
            Expect(-booked[hand]);
            booked[hand] = 0;
        }

        interrupted = null;
    }

    /// <summary>The player has given his table up, and with it whatever he has bet there.</summary>
    public void Forfeit() => interrupted = null;

    public void Check(string when) => BreachException.Require(
        PlayerData.Soft == expected, () => $"The profile of {name} holds {PlayerData.Soft} {when}, and should hold {expected}.");

    private static (string Room, int Hand, int Seed) HandOf(Game game) =>
        (game.GameRoom.Name, game.CurrentRound.roundIndex, game.CurrentRound.deck.RNGSeed);

    private void Book(Game game, long net)
    {
        var hand = HandOf(game);
        interrupted = null;
        Expect(net - booked.GetValueOrDefault(hand));
        booked[hand] = net;
        BookTips(game);
    }

    private void BookTips(Game game)
    {
        (player, changesRead) = game.LocalPlayer is { } local && local != player ? (local, 0) : (player, changesRead);
        var changes = player?.cashChanges ?? [];
        Expect(changes.Skip(changesRead).Where(change => change.source == CashSource.Tip).Sum(change => change.delta));
        changesRead = changes.Count;
    }
}
