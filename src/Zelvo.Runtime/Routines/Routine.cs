using System.Collections;

namespace Zelvo.Runtime;

/// <summary>
/// A running step routine. A step may yield
/// <c>null</c> to go on in the next frame;
/// a <see cref="Wait"/>;
/// another <see cref="IEnumerator"/>, which runs at once as part of this routine;
/// or another <see cref="Routine"/>, to go on as soon as that has ended or been stopped.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> nested = new();
    private object? awaited;
    private Routine? waiter;
    private long lastStepFrame = -1;
    private bool stepping;

    internal Routine(Component owner, IEnumerator steps, bool isDelayedCall)
    {
        Owner = owner;
        IsDelayedCall = isDelayedCall;
        nested.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal bool IsDelayedCall { get; }

    private Application Application => Owner.GameObject.Application;

    /// <summary>Takes no further step. A routine that stops itself still runs up to its next yield.</summary>
    public void Stop()
    {
        IsRunning = false;
        while (!stepping && nested.TryPop(out var steps))
        {
            // Runs the finally blocks that the routine was inside of.
            if (steps is IDisposable disposable)
            {
                Application.Guard(disposable.Dispose);
            }
        }
    }

    /// <summary>The frame loop's turn: at most one per frame, and none in the frame in which the routine was started.</summary>
    internal void Resume()
    {
        if (IsRunning && lastStepFrame != Application.Clock.FrameCount)
        {
            Advance();
        }
    }

    private bool IsBlocked() => awaited is Wait { IsWaiting: true } or Routine { IsRunning: true };

    private void Advance()
    {
        lastStepFrame = Application.Clock.FrameCount;
        stepping = true;
        try
        {
            RunUntilBlocked();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Application.ReportFault(exception);
        }

        stepping = false;
        if (!IsRunning)
        {
            Stop();
            if (waiter is { IsRunning: true, stepping: false } && waiter.awaited == this)
            {
                waiter.Advance();
            }
        }
    }

    private void RunUntilBlocked()
    {
        while (IsRunning && !IsBlocked())
        {
            awaited = null;
            var steps = nested.Peek();
            if (!steps.MoveNext())
            {
                nested.Pop();
                IsRunning &= nested.Count > 0;
                continue;
            }

            switch (steps.Current)
            {
                case null:
                    return;
                case IEnumerator inner:
                    nested.Push(inner);
                    break;
                case Wait wait:
                    awaited = wait;
                    break;
                case Routine other:
                    awaited = other;
                    other.waiter = this;
                    break;
                case var unknown:
                    throw new InvalidOperationException($"A routine can't wait for a {unknown.GetType().Name}.");
            }
        }
    }
}
