using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Shows in the log that a step routine waits for real time and for game time, and that it can be stopped.</summary>
public sealed class EditorCoroutineTest(Button start, Button stop) : Component
{
    private const int Steps = 10;

    private UniversalCoroutine? coro;

    protected override void OnCreated() => (start.Clicked, stop.Clicked, stop.Active) = (Start, Stop, false);

    private static IEnumerator Count()
    {
        Log.Info("Starting  coro");
        for (var step = 0; step < Steps; step++)
        {
            yield return UniversalCoroutine.WaitForRealSeconds(1);
            yield return Wait.Seconds(1);
            Log.Info($"Waited second: {step}");
        }

        Log.Info("Finished coro");
    }

    private void Start()
    {
        Stop();
        (coro, stop.Active) = (UniversalCoroutine.Start(this, Count(), Stop), true);
    }

    private void Stop()
    {
        coro?.Stop();
        (coro, stop.Active) = (null, false);
    }
}
