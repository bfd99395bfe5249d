namespace Zelvo.Runtime;

/// <summary>Resources from a folder. Names are looked up in an index, so none can lead outside it.</summary>
public sealed class FolderResourceStore(string folder) : IResourceStore
{
    private readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .ToDictionary(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));

    /// <summary>The copy of content/ that the build puts beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public IEnumerable<string> Names => files.Keys;

    public byte[]? Read(string name) => files.TryGetValue(name, out var file) ? File.ReadAllBytes(file) : null;
}
