/*
 * Lays one client's changes over the shipped resources, which are loaded through a store shared by
 * all instances.
 */
using System.Text;

namespace Zelvo.Testing;

/// <summary>The shipped resources, of which a test may replace or remove some.</summary>
public sealed class OverlayResourceStore : IResourceStore
{
    private static readonly FolderResourceStore Shipped = new(FolderResourceStore.ShippedFolder);

    /// <summary>
    /// A null value marks a removed resource; a missing key falls through to the shipped one.
    /// </summary>
    private readonly Dictionary<string, byte[]?> replaced = [];

    /// <summary>
    /// The default is an empty array so that names without an entry are kept.
    /// </summary>
    public IEnumerable<string> Names => Shipped.Names.Union(replaced.Keys).Where(name => replaced.GetValueOrDefault(name, []) is not null);

    public byte[]? Read(string name) => replaced.TryGetValue(name, out var bytes) ? bytes : Shipped.Read(name);

    public void Set(string name, string text) => Set(name, Encoding.UTF8.GetBytes(text));

    public void Set(string name, byte[] bytes) => replaced[name] = bytes;

    public void Remove(string name) => replaced[name] = null;
}
