namespace Zelvo.Testing;

/// <summary>A table broke one of its promises: the clients agree, no chip is made or lost, and play goes on.</summary>
public sealed class BreachException(string message) : Exception(message)
{
    public static void Require(bool isKept, Func<string> describe)
    {
        if (!isKept)
        {
            throw new BreachException(describe());
        }
    }
}
