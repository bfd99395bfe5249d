/*
 * Adds showing and the opening event to the shared loading logic. TryShow checks the unit and
 * hands it to Show, which a subclass may extend; the unit's callbacks come back through Defer as
 * events on the main thread. Closing is left to the subclasses, whose events differ.
 */
namespace Zelvo.Ads.Wrappers;

/// <summary>What the placements that cover the game have in common. Every event carries the placement's id.</summary>
public abstract class FullScreenAdWrapper<TUnit> : AdWrapper<TUnit> where TUnit : class, IFullScreenAd
{
    public event Action<string>? AdLoadSuccessEvent;

    public event Action<string, string>? AdLoadFailEvent;

    public event Action<string>? AdWillPlayEvent;

    /// <summary>
    /// Asks the unit itself instead of keeping a flag, because showing uses the advertisement up.
    /// Before set-up the answer is false.
    /// </summary>
    public override bool IsLoaded() => placement?.IsLoaded == true;

    /// <summary>Shows the loaded advertisement; false when there is none.</summary>
    public bool TryShow()
    {
        if (placement is not { IsLoaded: true })
        {
            return false;
        }

        Show(placement);
        return true;
    }

    /// <summary>
    /// The place for a subclass to prepare its state just before the unit is shown.
    /// </summary>
    protected virtual void Show(TUnit unit) => unit.Show();

    protected override void Attach(TUnit unit)
    {
        base.Attach(unit);
        unit.Opening += OnOpening;
    }

    /// <summary>
    /// Must undo what Attach subscribed, or a unit that has been replaced would go on raising this
    /// placement's events.
    /// </summary>
    protected override void Detach(TUnit unit)
    {
        base.Detach(unit);
        unit.Opening -= OnOpening;
    }

    protected override void OnLoaded() => Defer(AdLoadSuccessEvent, () => AdLoadSuccessEvent?.Invoke(id));

    protected override void OnFailedToLoad(string message) => Defer(AdLoadFailEvent, () => AdLoadFailEvent?.Invoke(id, message));

    private void OnOpening() => Defer(AdWillPlayEvent, () => AdWillPlayEvent?.Invoke(id));
}
