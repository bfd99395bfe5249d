using System.Text;

namespace Zelvo.Poker.Foundation;

public static class StringBuilderExtensions
{
    /// <summary>Removes the one character that stands <paramref name="count"/> places from the end.</summary>
    public static StringBuilder RemoveLast(this StringBuilder builder, int count = 1)
    {
        if (builder.Length < count)
        {
            Log.Warning($"String builder isnt long enough to remove: {count}");
            return builder;
        }

        return builder.Remove(builder.Length - count, 1);
    }

    public static StringBuilder TrimEnd(this StringBuilder builder)
    {
        while (builder.Length > 0 && char.IsWhiteSpace(builder[^1]))
        {
            builder.Length--;
        }

        return builder;
    }
}
