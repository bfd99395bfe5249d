namespace Zelvo.Runtime;

/// <summary>Texts by key that outlive the run. A write is kept from the moment its call returns.</summary>
public interface IPreferenceStore
{
    IReadOnlyCollection<string> Keys { get; }

    string? Read(string key);

    /// <summary>Stores a value; null deletes the key.</summary>
    void Write(string key, string? value);

    /// <summary>A crash keeps either all the writes made inside <paramref name="writes"/> or none of them.</summary>
    void Atomically(Action writes);
}
