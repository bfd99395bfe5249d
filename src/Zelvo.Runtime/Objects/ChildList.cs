/*
 * Shows an object's children as a read-only list, while adding and destroying go through
 * GameObject, whose methods edit Items.
 */
using System.Collections;

namespace Zelvo.Runtime;

/// <summary>An object's children in order. Fits a nested initialiser: <c>Children = { title, buttons }</c>.</summary>
public sealed class ChildList : IReadOnlyList<GameObject>
{
    private readonly GameObject owner;

    internal ChildList(GameObject owner) => this.owner = owner;

    public int Count => Items.Count;

    internal List<GameObject> Items { get; } = [];

    public GameObject this[int index] => Items[index];

    /// <summary>
    /// SetParent puts the child into Items, after taking it out of its old siblings.
    /// </summary>
    public void Add(GameObject child) => child.SetParent(owner);

    public void Add(IEnumerable<GameObject> children)
    {
        // Copied first, because the source may be another object's Children, which shrinks as each
        // child moves.
        foreach (var child in children.ToList())
        {
            Add(child);
        }
    }

    public void DestroyAll()
    {
        // Each Destroy detaches the child from Items, so the loop needs a snapshot.
        foreach (var child in Items.ToArray())
        {
            child.Destroy();
        }
    }

    public List<GameObject>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
