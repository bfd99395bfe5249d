namespace Zelvo.Poker.Foundation;

/// <summary>A step routine on a host, with an action for when it has run to its end. Stopping it forgoes that action.</summary>
public sealed class UniversalCoroutine
{
    private readonly IEnumerator routine;
    private readonly Action? finishAction;
    private Routine? coro;

    private UniversalCoroutine(IEnumerator routine, Action? finishAction)
    {
        this.routine = routine;
        this.finishAction = finishAction;
    }

    public static UniversalCoroutine Start(Component host, IEnumerator routine, Action? finishAction = null)
    {
        var started = new UniversalCoroutine(routine, finishAction);
        started.coro = host.StartRoutine(started.Proxy());
        return started;
    }

    public static IEnumerator WaitForRealSeconds(float seconds)
    {
        for (var end = Time.RealTime + seconds; Time.RealTime < end;)
        {
            yield return null;
        }
    }

    public void Stop() => coro?.Stop();

    public void Finish()
    {
        finishAction?.Invoke();
        Stop();
    }

    /// <summary>Takes one step outside the frame loop.</summary>
    public void EditorUpdate()
    {
        if (!routine.MoveNext())
        {
            Finish();
        }
    }

    private IEnumerator Proxy()
    {
        yield return routine;
        Finish();
    }
}
