/*
 * Start runs a routine's first step at once, and Resume gives the listed routines their later
 * turns and drops those that have ended.
 */
namespace Zelvo.Runtime;

/// <summary>An application's running routines, in the order they were started.</summary>
internal sealed class RoutineList
{
    private readonly List<Routine> all = [];

    public int Count => all.Count(routine => routine.IsRunning);

    public void Start(Routine routine)
    {
        all.Add(routine);
        routine.Resume();
    }

    public void Resume()
    {
        // Indexed, because a step may start routines and so lengthen the list.
        for (var i = 0; i < all.Count; i++)
        {
            all[i].Resume();
        }

        all.RemoveAll(static routine => !routine.IsRunning);
    }

    public void StopAll(Component owner, bool delayedCalls)
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Owner == owner && all[i].IsDelayedCall == delayedCalls)
            {
                // The entry stays until Resume prunes it, so stopping routines from within a step
                // shifts no index.
                all[i].Stop();
            }
        }
    }
}
