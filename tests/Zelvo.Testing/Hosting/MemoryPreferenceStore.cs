namespace Zelvo.Testing;

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = [];
    private int depth;

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>How many states a crash could have left behind so far: a write adds one, and so does an atomic group of writes.</summary>
    public int Commits { get; private set; }

    public string? Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, string? value)
    {
        Commits += depth == 0 ? 1 : 0;
        if (value is null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }
    }

    public void Atomically(Action writes)
    {
        Commits += depth++ == 0 ? 1 : 0;
        try
        {
            writes();
        }
        finally
        {
            depth--;
        }
    }
}
