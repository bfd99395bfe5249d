using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Runtime;

public static class DestroyableExtensions
{
    /// <summary>The test for a kept reference: it is set, and what it names has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };
}
