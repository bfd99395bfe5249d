namespace Zelvo.Poker.Foundation;

public sealed class IntRange(int min, int max)
{
    public int min = min;
    public int max = max;

    public IntRange()
        : this(0, 0)
    {
    }

    public bool ContainsValue(int value, bool inclusive) => inclusive ? min <= value && value <= max : min < value && value < max;
}
