using Microsoft.AspNetCore.StaticFiles;

namespace Zelvo.Server.Backend;

/// <summary>The files of one folder. Names are looked up in an index, so none can lead outside it.</summary>
internal sealed class ContentFiles(string folder)
{
    private static readonly FileExtensionContentTypeProvider Types = new();

    private readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    /// <summary>Reads the file anew each time, so that the operator can edit it while the server runs.</summary>
    public BackendResponse? Find(string name) =>
        files.TryGetValue(name, out var file) && File.Exists(file)
            ? new(
                StatusCodes.Status200OK,
                Types.TryGetContentType(name, out var type) ? type : "text/plain",
                File.ReadAllBytes(file))
            : null;
}
