namespace Zelvo.Testing;

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = [];

    public IReadOnlyCollection<string> Keys => values.Keys;

    public string? Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, string? value)
    {
        if (value is null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }
    }

    public void Atomically(Action writes) => writes();
}
