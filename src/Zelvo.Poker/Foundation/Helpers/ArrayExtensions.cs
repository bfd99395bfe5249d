namespace Zelvo.Poker.Foundation;

/// <summary>The random picks here are unseeded: never use them for anything that clients must agree on.</summary>
public static class ArrayExtensions
{
    public static T? GetRandom<T>(this T[] array) => array.Length == 0 ? default : array[UnseededRandom.Range(0, array.Length)];

    /// <summary>Permutes the array in place into one single cycle (Sattolo's algorithm): no element keeps its place.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        for (var i = array.Length - 1; i > 0; i--)
        {
            array.Swap(i, UnseededRandom.Range(0, i));
        }

        return array;
    }

    public static void Swap<T>(this T[] array, int first, int second) => (array[first], array[second]) = (array[second], array[first]);

    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);

    public static TResult[] GetFilteredArray<T, TResult>(this T[] array, Converter<T, TResult> function) =>
        Array.ConvertAll(array, function);
}
