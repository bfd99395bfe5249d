using Zelvo.Poker.Foundation;

namespace System.Collections.Generic;

public static class ListExtensions
{
    /// <summary>Counts without allocating an enumerator, so it may be polled every frame.</summary>
    public static int Count<T>(this List<T> list, Func<T, bool> match)
    {
        var count = 0;
        foreach (var item in list)
        {
            count += match(item) ? 1 : 0;
        }

        return count;
    }

    /// <summary>An unseeded pick: never use it for anything that clients must agree on.</summary>
    public static T? GetRandom<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            Log.Error("List empty while getting random");
            return default;
        }

        return list[UnseededRandom.Range(0, list.Count)];
    }

    public static List<TResult> GetFilteredList<T, TResult>(this List<T> list, Converter<T, TResult> function) =>
        list.ConvertAll(function);

    /// <summary>Removes one equal element for each of <paramref name="others"/>.</summary>
    public static void RemoveCollection<T>(this List<T> list, IEnumerable<T> others)
    {
        foreach (var item in others.ToArray())
        {
            list.Remove(item);
        }
    }
}
