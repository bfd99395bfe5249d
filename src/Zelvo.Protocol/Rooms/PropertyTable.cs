namespace Zelvo.Protocol.Rooms;

/// <summary>
/// Shared values by key. A value is a bool, int, long, double, string or another table, and keeps that exact type on its way.
/// In a table of changes, null deletes the key.
/// </summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    public PropertyTable()
    {
    }

    public PropertyTable(IEnumerable<KeyValuePair<string, object?>> entries)
        : base(entries)
    {
    }

    public void Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                Remove(key);
            }
            else
            {
                this[key] = value;
            }
        }
    }

    /// <summary>Whether every expected key has its expected value here. An expected null asks for an absent key.</summary>
    public bool Holds(PropertyTable expected) => expected.All(entry => AreEqual(this.GetValueOrDefault(entry.Key), entry.Value));

    private static bool AreEqual(object? a, object? b) =>
        a is PropertyTable left && b is PropertyTable right ? left.Holds(right) && right.Holds(left) : Equals(a, b);
}
