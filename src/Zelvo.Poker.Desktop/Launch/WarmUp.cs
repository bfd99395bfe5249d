using System.Runtime.Loader;
using Zelvo.Ui;

namespace Zelvo.Poker.Desktop;

/// <summary>Start-up is mostly spent compiling code. This has other cores do that before the main thread gets there.</summary>
internal static class WarmUp
{
    public static void Begin(string dataFolder, IResourceStore resources, string picture)
    {
        // The runtime notes what this launch compiles, and compiles it ahead in the next.
        AssemblyLoadContext.Default.SetProfileOptimizationRoot(dataFolder);
        AssemblyLoadContext.Default.StartProfileOptimization("startup.profile");

        // A first launch has no such notes, and the SVG parser is the largest single piece.
        Task.Run(() => SvgLibrary.Parse(resources.Read(picture) ?? [])?.Dispose());
    }
}
