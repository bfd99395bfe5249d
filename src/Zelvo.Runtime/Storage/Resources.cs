using System.Text;

namespace Zelvo.Runtime;

/// <summary>The current application's shipped files and object templates. A missing one is null.</summary>
public static class Resources
{
    private static IResourceStore Store => Application.Current.Host.Resources;

    public static byte[]? LoadBytes(string name) => Store.Read(name);

    public static string? LoadText(string name) => LoadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>The names of the resources in a folder and below it.</summary>
    public static IEnumerable<string> NamesIn(string folder) =>
        Store.Names.Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal));

    /// <summary>Names a template: code that builds a new object each time it is called.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build) => Application.Shared<Templates>()[path] = build;

    public static Func<GameObject>? LoadTemplate(string path) => Application.Shared<Templates>().GetValueOrDefault(path);

    private sealed class Templates : Dictionary<string, Func<GameObject>>;
}
