namespace Zelvo.Ui;

/// <summary>An eased change under way. It ends with its owner, and a step routine can yield it to wait for its end.</summary>
public sealed class Tween : Wait
{
    private readonly float seconds;
    private readonly Ease ease;
    private readonly Action<float> apply;
    private Action? finished;
    private float elapsed;
    private bool inRealTime;
    private bool isOver;

    internal Tween(IDestroyable owner, string channel, float seconds, Ease ease, Action<float> apply) =>
        (Owner, Channel, this.seconds, this.ease, this.apply) = (owner, channel, seconds, ease, apply);

    public override bool IsWaiting => !isOver && !Owner.IsDestroyed;

    internal IDestroyable Owner { get; }

    internal string Channel { get; }

    /// <summary>Holds the start back.</summary>
    public Tween After(float delay)
    {
        elapsed -= delay;
        return this;
    }

    /// <summary>Ignores the scale of game time.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    /// <summary>Adds a call made at the end, unless it is stopped or replaced before.</summary>
    public Tween Then(Action action)
    {
        finished += action;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => isOver = true;

    internal void Advance()
    {
        elapsed += inRealTime ? Time.RealDeltaTime : Time.DeltaTime;
        if (elapsed < 0)
        {
            return;
        }

        var ends = isOver = elapsed >= seconds;
        apply(ease.At(ends ? 1 : elapsed / seconds));
        if (ends)
        {
            finished?.Invoke();
        }
    }
}
