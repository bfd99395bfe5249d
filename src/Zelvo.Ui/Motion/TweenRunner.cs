namespace Zelvo.Ui;

/// <summary>Advances an application's tweens before each frame's updates.</summary>
internal sealed class TweenRunner
{
    private readonly Application application = Application.Current;
    private readonly List<Tween> tweens = [];

    public TweenRunner() => application.AddPump(Advance);

    public Tween Start(Tween tween)
    {
        Stop(tween.Owner, tween.Channel);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops an owner's tween on one channel, or with null on all.</summary>
    public void Stop(IDestroyable owner, string? channel)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner && (channel is null || tween.Channel == channel))
            {
                tween.Stop();
            }
        }
    }

    private void Advance()
    {
        // Counted first: a tween that another one starts takes its first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsWaiting)
            {
                application.Guard(tweens[i], static tween => tween.Advance());
            }
        }

        tweens.RemoveAll(static tween => !tween.IsWaiting);
    }
}
