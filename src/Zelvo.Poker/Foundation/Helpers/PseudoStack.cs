namespace Zelvo.Poker.Foundation;

/// <summary>A list used as a stack whose top is its last element.</summary>
public sealed class PseudoStack<T> : List<T>
{
    public void Push(T item) => Add(item);

    public T? Pop() => Count == 0 ? Nothing("Nothing to pop") : Pop(Count - 1);

    public T? Pop(int index)
    {
        if (index >= Count)
        {
            return Nothing("Index out of bounds while popping");
        }

        var item = this[index];
        RemoveAt(index);
        return item;
    }

    public T? Peek() => Count == 0 ? Nothing("Nothing to peek") : this[^1];

    /// <summary>Removes the equal element nearest the top.</summary>
    public bool RemoveFromEnd(T item)
    {
        var index = LastIndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public bool Compare(T first, T second) => EqualityComparer<T>.Default.Equals(first, second);

    private static T? Nothing(string error)
    {
        Log.Error(error);
        return default;
    }
}
