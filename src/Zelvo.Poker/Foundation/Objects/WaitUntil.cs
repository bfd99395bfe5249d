namespace Zelvo.Poker.Foundation;

/// <summary>Waits until so many seconds of real time have passed or the condition holds, whichever comes first.</summary>
public sealed class WaitUntil(float realtime, Func<bool> orPredicate) : Wait
{
    private readonly double waitTime = Time.RealTime + realtime;

    public override bool IsWaiting => Time.RealTime < waitTime && !orPredicate();
}
