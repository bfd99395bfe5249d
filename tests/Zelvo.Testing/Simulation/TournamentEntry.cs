using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>A scripted human's part in one tournament, with the fee and the prize that his profile must see.</summary>
/// <param name="number">Goes through the daily tournaments and the first ladder's rounds in turn.</param>
internal sealed class TournamentEntry(int number, ProfileAudit audit)
{
    private readonly TournamentDaily? daily = number % 2 == 0 ? GameData.Instance.definedTournamentsDaily[number / 2 % 3] : null;
    private readonly TournamentNormal ladder = GameData.Instance.definedTournamentsNormal[0];
    private long[] prizes = [];
    private bool hasResult;

    /// <summary>Known from the first hand on.</summary>
    public string? Room { get; private set; }

    private int LadderRound => number / 2 % ladder.tournamentNormalRounds.Count;

    public void Find(Action found, MatchmakingFailed failed, string room)
    {
        if (daily is not null)
        {
            Matchmaker.Instance.FindTournamentDailyGame(
                found, failed, new() { tournamentId = daily.tournamentId }, room, room.Length > 0);
        }
        else
        {
            var stats = new TournamentNormalStats { tournamentId = ladder.tournamentId, roundIndex = LadderRound };
            Matchmaker.Instance.FindTournamentNormalGame(found, failed, stats, room, room.Length > 0);
        }
    }

    public void Follow(Game game)
    {
        var fee = daily?.entryCost ?? (ladder.isStarted ? 0 : ladder.entryCost);
        game.NewRoundStartedEvent += () =>
        {
            if (Room is null && game.CurrentRound.GetPlayer(game.LocalRoomPlayer.ID) is not null)
            {
                Room = game.GameRoom.Name;
                audit.Expect(-fee);
            }
        };

        // The prizes grow with the player's bonus, which the last hand's experience may raise and the win's trophy will.
        game.InitializedEvent += () =>
            game.RoundEndedEvent += () => prizes = [.. Enumerable.Range(0, GameRules.maxTablePlayers).Select(PrizeFor)];
    }

    /// <summary>
    /// The game pays a result at once and shows it a moment later, so a crash in between takes the notice and leaves the prize.
    /// The profile's record of the room, which the result clears, tells.
    /// </summary>
    public bool IsSettledUnseen => Room is not null && !hasResult && PlayerData.RoomId != Room;

    /// <summary>The player has given the tournament up, and with it any result.</summary>
    public void Forfeit() => hasResult = true;

    /// <summary>Books the prize of a result that the player never saw, for the place that the hands gave him.</summary>
    public void CheckUnseenResult(PromiseChecker checker, string id)
    {
        if (IsSettledUnseen && checker.PlaceOf(Room!, id) is { } earned)
        {
            CheckResult(earned, checker, id);
        }
    }

    public void CheckResult(int place, PromiseChecker checker, string id)
    {
        var earned = checker.PlaceOf(Room!, id) ?? place;
        BreachException.Require(!hasResult, () => $"{id} got a second result in {Room}.");
        BreachException.Require(place == earned, () => $"{id} was given place {place} in {Room}, and has earned {earned}.");
        hasResult = true;
        audit.Expect(prizes[place]);
    }

    private long PrizeFor(int place) => daily is null ? ladder.GetReward(LadderRound, place) : place == 0 ? daily.GetReward(0) : 0;
}
