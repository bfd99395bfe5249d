namespace Zelvo.Ui;

/// <summary>
/// A widget's looks as named states, which a view defines and a controller asks for. A trigger takes effect at once,
/// so the last one fired wins and none is ever left pending.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Look> states = [];
    private readonly Dictionary<string, string> triggers = [];
    private readonly Dictionary<string, (bool Value, Action<bool>? Changed)> flags = [];
    private Look? playing;
    private float progress;

    public Animator() => Enabled = false;

    /// <summary>The state last entered; empty before the first.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Multiplies the pace of clips and loops.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Defines a state by what happens on entering it, which is usually to start some tweens.</summary>
    public Animator State(string name, Action? enter = null) => Define(name, new Look(enter, null, 0, null));

    /// <summary>Defines a state that runs once from 0 to 1 and may then lead on to another.</summary>
    public Animator Clip(string name, float seconds, Action<float> apply, string? next = null) =>
        Define(name, new Look(null, apply, seconds, next));

    /// <summary>Defines a state that runs from 0 to 1 over and over, while the object is active.</summary>
    public Animator Loop(string name, float seconds, Action<float> apply) => Clip(name, seconds, apply, next: name);

    /// <summary>Lets a trigger lead to a state of another name. Every state is already its own trigger.</summary>
    public Animator Trigger(string trigger, string state)
    {
        triggers[trigger] = state;
        return this;
    }

    /// <summary>Defines a flag, false at first, by what happens when it changes.</summary>
    public Animator Flag(string name, Action<bool> changed)
    {
        flags[name] = (false, changed);
        return this;
    }

    /// <summary>Enters a state from its start. One that isn't defined is ignored, since not every view has every look.</summary>
    public void Play(string state)
    {
        if (!IsDestroyed && states.TryGetValue(state, out var look))
        {
            (CurrentState, playing, progress, Enabled) = (state, look, 0, look.Apply is not null);
            look.Apply?.Invoke(0);
            look.Enter?.Invoke();
        }
    }

    public void SetTrigger(string trigger) => Play(triggers.GetValueOrDefault(trigger, trigger));

    public bool GetBool(string flag) => flags.GetValueOrDefault(flag).Value;

    public void SetBool(string flag, bool value)
    {
        var (before, changed) = flags.GetValueOrDefault(flag);
        if (value != before)
        {
            flags[flag] = (value, changed);
            changed?.Invoke(value);
        }
    }

    protected override void Update()
    {
        if (playing is not { Apply: { } apply } look)
        {
            return;
        }

        progress += Time.DeltaTime * Speed / look.Seconds;
        progress = look.Next == CurrentState ? progress % 1 : Math.Min(progress, 1);
        apply(progress);
        if (progress >= 1)
        {
            Enabled = false;
            Play(look.Next ?? "");
        }
    }

    private Animator Define(string name, Look look)
    {
        states[name] = look;
        return this;
    }

    private sealed record Look(Action? Enter, Action<float>? Apply, float Seconds, string? Next);
}
