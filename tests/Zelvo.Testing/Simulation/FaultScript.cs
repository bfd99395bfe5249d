/*
 * Disturbs one client at random while its table exists. OnCreated starts two endless routines: one
 * redraws link delay, jitter and frame time, the other waits and then causes a mishap. Both draw
 * from the same Random, so an added or moved draw changes the rest of a seed's run.
 */
using System.Collections;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;

namespace Zelvo.Testing;

/// <summary>Gives one client a bad link and uneven frames, and now and then a mishap. It lives on the table's object.</summary>
internal sealed class FaultScript(Client client, Game game, Action leave, Random random) : Component
{
    /// <summary>
    /// Bounds delay and jitter together, in seconds.
    /// </summary>
    private const double LongestDelay = 0.4;
    private const double LongestFrame = 0.1;
    private const double MeanSecondsBetweenMishaps = 100;

    protected override void OnCreated()
    {
        StartRoutine(VaryConditions());
        StartRoutine(CauseMishaps());
    }

    private IEnumerator VaryConditions()
    {
        while (true)
        {
            var longest = random.Next(3) == 0 ? LongestDelay : random.NextDouble() * LongestDelay;
            client.Network.Delay = random.NextDouble() * longest;
            // Jitter gets what the delay left: of 0.4, a delay of 0.1 leaves 0.3.
            client.Network.Jitter = longest - client.Network.Delay;
            // Half the draws give 0, the others up to LongestFrame.
            client.FrameInterval = random.Next(2) * random.NextDouble() * LongestFrame;
            yield return Wait.RealSeconds(random.NextDouble() * 60);
        }
    }

    private IEnumerator CauseMishaps()
    {
        while (true)
        {
            // Exponential waits; 1 - NextDouble() is never 0, so the logarithm stays finite.
            yield return Wait.RealSeconds(-Math.Log(1 - random.NextDouble()) * MeanSecondsBetweenMishaps);
            // In tournaments 8 to 23 do nothing, which makes mishaps a third as frequent.
            switch (random.Next(game.IsTournament ? 24 : 8))
            {
                case 0:
                    Log.Info("[FaultScript] cut");
                    client.Network.Cut();
                    break;
                case 1:
                    // The device tells the game at once, so the player is back before the service has missed him.
                    Log.Info("[FaultScript] cut and disconnect");
                    client.Network.Cut();
                    yield return Wait.RealSeconds(random.NextDouble());
                    RoomClient.Current.Disconnect();
                    break;
                // For a client that isn't master, 2 and 3 fall to the sync below.
                case 2 or 3 when RoomClient.Current.IsMaster:
                    Log.Info("[FaultScript] master leaves");
                    leave();
                    break;
                case < 8 when game.Initialized:
                    game.DebugForceSync();
                    break;
            }
        }
    }
}
