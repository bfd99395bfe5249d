namespace Zelvo.Poker.Shell;

/// <summary>Tells a per-frame poll when what it looks at has changed, so that texts are built only then.</summary>
internal sealed class Watch<T>
{
    private bool anySeen;
    private T? seen;

    /// <summary>True the first time, too.</summary>
    public bool Changed(T value)
    {
        var changed = !anySeen || !EqualityComparer<T>.Default.Equals(seen, value);
        (anySeen, seen) = (true, value);
        return changed;
    }
}
