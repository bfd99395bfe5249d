namespace Zelvo.Poker.Tests.Engine;

/// <summary>
/// Runs that once broke a promise only after hundreds or thousands of hands under faults. They play side by side, so that the
/// longest of them sets the time.
/// </summary>
public sealed class LongRunTests
{
    private static readonly SimulationOptions[] Runs =
    [
        // A player tipped three times in a second between two hands, and each tip was taken once.
        new(Seed: 411, Hands: 1000) { Humans = 6, Faults = true },
        new(Seed: 411, Hands: 1000) { Humans = 6, Faults = true, TipsAtAnyTime = true },

        // A master cut off as he dealt the first hand of a new table came back to a hand whose blind he had never paid; later,
        // a master who came back alone to a hand in play dealt the next one over its pot.
        new(Seed: 7201, Hands: 17200) { Humans = 3, Faults = true },

        // Clients that loaded a hand from snapshots once disagreed on a bet in it.
        new(Seed: 7204, Hands: 7787) { Humans = 3, Faults = true },

        // A player cut off from a hand that paid his seat never found the pay-out in his profile, so that his stack outgrew his
        // balance, and sitting down again later cut it to the balance.
        new(Seed: 7003, Hands: 6426) { Humans = 9, Faults = true },

        // A master who came back loaded a hand from a dead link while the room counted a computer player's seat as its last
        // keeper had left it: after the blinds of a deal that nobody else saw, or before the pay-out of the loaded hand.
        new(Seed: 1101442825, Hands: 340) { Humans = 3, Faults = true, Crashes = true },
        new(Seed: 1101442819, Hands: 1584) { Humans = 3, Faults = true, Crashes = true },

        // A player cut off just before the end of a hand that paid him was dropped by the service before the master, who had died
        // too, and the next master had dropped him from the table when it took over: his seat kept its stack from before the
        // pay-out.
        new(Seed: 1109413381, Hands: 2350) { Humans = 3, Faults = true, Crashes = true },

        // A winner whose game died just before the pay-out came back to a room that nobody who had seen it was left in, and
        // started the next hand with his stack from before it.
        new(Seed: 1101442821, Hands: 770) { Humans = 3, Faults = true, Crashes = true },

        // A player back at a turn of his that had run out tipped before the fold that ended the hand reached him: his game took
        // the tip inside the hand, the master's after it.
        new(Seed: 1106279279, Hands: 1232) { Humans = 2, Style = PlayStyle.Raiser, Faults = true },

        // A newcomer played a hand to its end with the others after its master's link had died unheard, then lost his own link
        // and came back. The hand's dealer, back as well, loaded the room's log of it before the newcomer had published again,
        // and took the newcomer's seat, already paid, for the chips that he had brought to the deal.
        new(Seed: 1109413371, Hands: 2168) { Humans = 3, Faults = true, Crashes = true },

        // A tournament's master died as he raised, and the other human called, played the hand to its end alone and lost, before
        // his game died too. Back alone, he found the master's log, which stops at his call, beside his seat's count after it,
        // and the call that he sent again took its chips a second time.
        new(Seed: 1117870799, Hands: 3834) { Humans = 3, Tournament = true, Faults = true, Crashes = true },

        // A master died unheard as he dealt, while another human's link was dead. The player who paid a blind in that deal, and
        // whose game wrote it to his seat, lost his link too, and came back to the hand before it as the other dealt that hand
        // anew without him, from the room's count of his seat: the blind of the deal that died never came back to his profile.
        new(Seed: 1117881062, Hands: 1974) { Humans = 3, Faults = true, Crashes = true },

        // A winner's own game ended a hand at its last turn while the master's link was dead, paid him and died. The player at
        // that turn, back alone, loaded the master's log, which stops at the turn, and paid the pot into the seat a second time.
        new(Seed: 1117881056, Hands: 1912) { Humans = 3, Faults = true, Crashes = true },

        // A master cut off as he dealt played the deal that nobody else saw, and came back as the table dealt its own in its
        // place, which gave his bets back; he left again before that hand ended.
        new(Seed: 1125458212, Hands: 2772) { Humans = 3, Faults = true, Crashes = true },

        // A player raised as his game died, and the master was cut off. Back in the hand, his game loaded the new master's log,
        // played its last fold, paid him into his own seat and left a log of his without that fold. The old master, back too,
        // loaded the new master's log of the end, which has him paid, beside that count and his unfinished log.
        new(Seed: 1127936682, Hands: 1615) { Humans = 3, Faults = true, Crashes = true },

        // A player's bet ended a hand on his own game, which paid him into his seat and died, while the master was cut off as it
        // heard that bet. Back in the hand, he loaded the master's log, which stops short of the bet, beside the count that holds
        // his pay-out, and the replay of his bet paid the pot into his stack a second time.
        new(Seed: 1128885246, Hands: 3106) { Humans = 3, Faults = true, Crashes = true },

        // A master's link died as his game ended a hand at his own call and paid him, before the room had his seat's count after
        // that call and the pay-out. The other player wrote the end to the room and his game died; the master, back, loaded that
        // end and took the room's count of his seat for the stack that it left him.
        new(Seed: 1128885257, Hands: 3089) { Humans = 3, Faults = true, Crashes = true },

        // A player's link died after his all-in, before the others saw him win it; the master dealt him the pay-out in the next
        // hand and crashed, and the other player's game died after that end. Back, he found his seat empty, bought in anew and
        // loaded that deal beside his buy-in, though the other's published end showed what the seat was owed.
        new(Seed: 1139426808, Hands: 2279) { Humans = 3, Faults = true, Crashes = true },
    ];

    [Fact]
    public void Long_runs_under_faults_keep_every_promise()
    {
        var results = Campaign.Run(Enumerable.Range(0, Runs.Length), Runs.Length, run => Simulation.Run(Runs[run]));

        Assert.All(results, result => Assert.Null(result.Breach));
        Assert.Equal(Runs.Sum(run => run.Hands), results.Sum(result => result.Hands));
    }
}
