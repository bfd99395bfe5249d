/*
 * Lists, group by group, which profile fields are stored and under which names. The same method
 * serves both directions: a writer takes each value from the field passed by reference, and a
 * reader puts the stored value into it. The fields live in ProfileState.Current and, for trophies,
 * tables and tournaments, in the rows of GameData, so the configuration must be there before a
 * group is listed. Reading goes by name, so a renamed member is taken as missing and its old value
 * is not picked up.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

/// <summary>The stored format of the profile: each group's members, in the order in which they are written.</summary>
internal static class ProfileGroups
{
    public const string NickMember = "Nick";

    private const int BestHandSize = 5;
    private const int DeckSize = Card.SuitCount * Card.RankCount;

    private static ProfileState Profile => ProfileState.Current;

    public static void Identity(GroupMembers members)
    {
        var profile = Profile;
        members.Date("GameSavedTime", ref profile.gameSavedTime);
        members.Text("RoomId", ref profile.roomId);
        members.Text("RoomType", ref profile.roomType);
        members.Text("RoomData", ref profile.roomData);
        members.Text("AvatarId", ref profile.avatarId);
        members.Text(NickMember, ref profile.nick);
        // Without a trophy the format gives null and no member is written, which later reads as no
        // trophy again.
        members.Member("BestTrophie", ref profile.bestTrophie, null, static trophy => trophy?.id, FindTrophy);
        members.Number("TotalWin", ref profile.totalWin);
        members.Number("TotalLose", ref profile.totalLose);
        members.Number("BiggestPotWon", ref profile.biggestPotWon);
        members.Number("HandsPlayed", ref profile.handsPlayed);
        members.Number("WeekCollectionCompleted", ref profile.weekCollectionCompleted);
        members.Number("TotalWinningAmount", ref profile.totalWinningAmount);
        members.Number("TournamentRoundsWon", ref profile.tournamentRoundsWon);
        members.Date("DayOfAccomplishmentsMaxVipLv", ref profile.dayOfAccomplishmentsMaxVipLv);
        members.Number("ExpPoints", ref profile.expPoints);
        // A level below 1 counts as damage: the reader backs up the group's text and takes 1.
        members.Bounded("ExpLv", ref profile.expLv, 1, int.MaxValue);

        // With the room being played, which is what a game that has died comes back to.
        SentBet.Current.ListMembers(members);
        DealtHand.Current.ListMembers(members);
    }

    public static void Balance(GroupMembers members)
    {
        var profile = Profile;
        members.Number("Hard", ref profile.hard);
        // The starting chips stand in only for an absent or damaged member. A stored 0 stays 0, so
        // a player who is broke is not refilled by loading.
        members.Number("Soft", ref profile.soft, (BigInteger)GlobalVars.initialSoftCurrency);
        members.Number("VipClubPoints", ref profile.vipClubPoints);
        // The highest level comes from the last row of the configuration, which must therefore
        // have one. If that row is level 8, a stored 9 is damaged and reads as 1, so removing top
        // levels resets the players who hold them.
        members.Bounded("VipClubLv", ref profile.vipClubLv, 1, GameData.Instance.definedVipClubLvs[^1].vipLevel);

        // With the chips, so that one write takes a bet from the balance and notes it in the hand's books.
        HandAccount.Current.ListMembers(members);
    }

    public static void Options(GroupMembers members)
    {
        var profile = Profile;
        // An absent option reads as switched on, while a stored "0" keeps it off.
        members.Flag("SoundEnabled", ref profile.soundEnabled, missing: true);
        members.Flag("VibrationEnabled", ref profile.vibrationEnabled, missing: true);
        members.Flag("AutoRebuy", ref profile.autoRebuyEnabled, missing: true);
        members.Flag("AutoTopOff", ref profile.autoTopOffEnabled, missing: true);
    }

    public static void Records(GroupMembers members)
    {
        var data = GameData.Instance;
        // The amounts are kept in the configuration's own rows, so reading changes those rows. A
        // trophy or table that has left the configuration is no longer listed, and the next save
        // drops its amount.
        data.definedTrophies.ForEach(trophy => members.Number(trophy.id + "Amount", ref trophy.amount));
        data.definedTables.ForEach(table => members.Number(table.name + "PlayAmount", ref table.playAmount));
        Week(members);
        data.definedTournamentsDaily.ForEach(
            daily => members.Number(daily.tournamentId + "TournamentDailyWinAmount", ref daily.winAmount));
        members.DayStamped(TournamentDailyController.DailyPlayedTodayPrefsKey, ref Profile.dailyPlayedToday);
        BestHand(members);
        data.definedTournamentsNormal.ForEach(tournament => TournamentRun(members, tournament));
    }

    public static void Rewards(GroupMembers members)
    {
        var (videos, freeChips) = (Profile.videoAds, Profile.freeChips);
        members.DayStamped("videoShopWatchedKey", ref videos.videoShopWatched);
        members.DayStamped("winnerSoftPerDayKey", ref videos.winnerSoftPerDay);
        members.DayStamped("videoNoSoftWatchedKey", ref videos.videoNoSoftWatched);
        members.DayStamped("winnerPerDayKey", ref videos.winnerPerDay);
        members.Date("lastFreeChipsCollect", ref freeChips.lastFreeChipsCollect);
        members.Date("nextFreeChipsCollect", ref freeChips.nextFreeChipsCollect);
        members.Number("freeChipsCollected", ref freeChips.freeChipsCollected);
        members.Number("freeChipsCollectedTotal", ref freeChips.freeChipsCollectedTotal);
    }

    public static void Social(GroupMembers members) =>
        members.Flag("FacebookConnected", ref Profile.isFacebookConnected, missing: true);

    public static void Account(GroupMembers members)
    {
        members.Text("CustomPlayFabID", ref Profile.customPlayFabID);
        members.Text("PurchasePlayFabID", ref Profile.purchasePlayFabID);
    }

    private static void Week(GroupMembers members)
    {
        foreach (var day in GameData.dayOfWeek)
        {
            // The reference points into the dictionary itself, so reading changes the entry in
            // place. Each day must already be a key: for an absent one the reference is null, and
            // using it throws.
            members.Number($"Token{day}", ref CollectionsMarshal.GetValueRefOrNullRef(Profile.dayOfWeekTokens, day));
        }

        foreach (var day in GameData.dayOfWeek)
        {
            members.Flag($"PageFromCallendar{day}", ref CollectionsMarshal.GetValueRefOrNullRef(Profile.calendarPages, day));
        }
    }

    private static void BestHand(GroupMembers members)
    {
        // Runs the same way in both directions. When writing, the numbers come from the held
        // cards; when reading, each is replaced by the stored one, and the hand is rebuilt from
        // the result.
        var held = Profile.bestWinningHand;
        var hand = new List<Card>();
        for (var i = 0; i < BestHandSize; i++)
        {
            // Places beyond the held cards are null and are not written, so a hand of two stores
            // two members.
            int? number = i < held.Count ? held[i].ToOrder() : null;
            members.Member($"BestWinningHand{i + 1}", ref number, null, FormatCard, ParseCard);
            if (number is { } order)
            {
                // A missing or damaged card is left out and the rest close up: if only the third
                // of five is damaged, four cards remain. HandStatistics then lets the next winning
                // hand of five replace them, because it is longer.
                hand.Add(Card.FromOrder(order));
            }
        }

        Profile.bestWinningHand = hand;

        static string? FormatCard(int? number) => number is { } order ? GroupMembers.Format(order) : null;

        bool ParseCard(string text, out int? number)
        {
            var isNumber = GroupMembers.Parse(text, out int order);
            number = order;
            // Checks against the cards read so far, so a second copy of a card is damage too. The
            // order of the loop matters for this: the first copy is the one that stays.
            return isNumber && order is >= 0 and < DeckSize && !hand.Contains(Card.FromOrder(order));
        }
    }

    private static void TournamentRun(GroupMembers members, TournamentNormal run)
    {
        var id = run.tournamentId;
        members.Flag(id + TournamentNormal.isStartedPrefsKey, ref run.isStarted);
        // With a final index of 3, a stored 4 is damaged and reads as round 0, while the run's
        // other members keep their values.
        members.Bounded(id + TournamentNormal.roundPrefsKey, ref run.round, 0, run.FinalRoundIndex);
        members.Number(id + TournamentNormal.totalWinsPrefsKey, ref run.totalWins);
        members.Number(id + TournamentNormal.winsToTrophiePrefsKey, ref run.winsToTrophie);
        members.Flag(id + TournamentNormal.isHardStartedPrefsKey, ref run.isHardStarted);
    }

    // A trophy that has left the configuration is no damage: the player simply shows none.
    private static bool FindTrophy(string id, out Trophie? trophy)
    {
        trophy = GameData.Instance.definedTrophies.Find(row => row.id == id);
        return true;
    }
}
