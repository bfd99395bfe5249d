using System.Collections;

namespace Zelvo.Runtime;

/// <summary>
/// Behaviour attached to an object. It is created once its object is first active, then enabled, started before its
/// first update, updated every frame while enabled, and at last disabled and destroyed.
/// </summary>
public abstract class Component : IDestroyable
{
    private GameObject? gameObject;
    private bool created;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>A disabled component gets no updates; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    internal bool IsOnActiveObject => !IsDestroyed && gameObject?.ActiveInHierarchy == true;

    private Application Application => GameObject.Application;

    /// <summary>
    /// Starts a step routine, whose first step runs inside this call. It ends with this component or when the object
    /// is switched off; on an inactive object it does not run at all. <see cref="Routine"/> lists what it may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps, isDelayedCall: false);
        if (IsOnActiveObject)
        {
            Application.Routines.Start(routine);
        }
        else
        {
            Log.Warning($"[{GetType().Name}] Can't start a routine on the inactive object '{GameObject.Name}'");
            routine.Stop();
        }

        return routine;
    }

    public void StopAllRoutines() => Application.Routines.StopAll(this, delayedCalls: false);

    /// <summary>Makes a call after so much game time, even if the object is switched off meanwhile, unless it is destroyed.</summary>
    public Routine CallAfter(float seconds, Action call)
    {
        var routine = new Routine(this, Steps(), isDelayedCall: true);
        Application.Routines.Start(routine);
        return routine;

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            if (!IsDestroyed)
            {
                call();
            }
        }
    }

    public void CancelDelayedCalls() => Application.Routines.StopAll(this, delayedCalls: true);

    /// <summary>Destroys this component alone, at once; its object stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        CancelDelayedCalls();
        if (created)
        {
            Application.Guard(OnDestroyed);
        }

        GameObject.Remove(this);
        Application.Components.NoteDestroyed();
    }

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on '{gameObject.Name}'.");
        }

        gameObject = owner;
        Application.Components.Add(this);
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        if (gameObject is null)
        {
            return;
        }

        if (!IsOnActiveObject)
        {
            StopAllRoutines();
        }
        else if (!created)
        {
            created = true;
            Application.Guard(OnCreated);
        }

        var running = Enabled && IsOnActiveObject;
        if (running != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = running;
            Application.Components.NoteSwitched();
            Application.Guard(running ? OnEnabled : OnDisabled);
        }
    }

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    /// <summary>Called once per <see cref="Time.FixedDeltaTime"/> of game time, before the frame's updates.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Called after the frame's updates and routines.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnPauseChanged(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
