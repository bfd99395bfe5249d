namespace Zelvo.Runtime;

/// <summary>The read-only files shipped with the game, named by their path without the extension: "Languages/langres-main".</summary>
public interface IResourceStore
{
    IEnumerable<string> Names { get; }

    byte[]? Read(string name);
}
