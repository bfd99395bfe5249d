using Zelvo.GoogleDriveAccess;
using Zelvo.Poker.Foundation;

namespace Zelvo.Testing;

/// <summary>A content folder whose data tables are being worked on. Nothing in it changes unless all tables pass the check.</summary>
public sealed class TableFolder
{
    private static readonly string[] OwnResources = ["TSV/", "AuthParams/", TSVManager.ResourcesConfigPath];

    private readonly string content;
    private readonly Client client;
    private readonly TextWriter progress;

    public TableFolder(string content, Client client, TextWriter progress)
    {
        (this.content, this.client, this.progress) = (content, client, progress);

        // The copies beside the program may be older than the files being edited.
        var edited = new FolderResourceStore(content);
        client.Resources.Names.Where(IsOwn).ToList().ForEach(client.Resources.Remove);
        edited.Names.Where(IsOwn).ToList().ForEach(name => client.Resources.Set(name, edited.Read(name)!));
    }

    /// <summary>Builds the resource "GameData". The result is what stood in the way.</summary>
    public IReadOnlyList<string> Build()
    {
        var build = TableBuild.Run(client);
        if (build.Resource is not null)
        {
            Write(GameData.path + ".json", build.Resource);
        }

        return build.Problems;
    }

    /// <summary>Downloads every table of the catalogue and builds from those. The result is what stood in the way.</summary>
    public IReadOnlyList<string> Refresh() => client.Run(() =>
    {
        var problems = TableDownload.Run(client.World, progress) is { } failure ? [failure] : Build();
        if (problems.Count == 0)
        {
            foreach (var (name, _) in TSVManager.Instance.Files)
            {
                var text = File.ReadAllText(TSVManager.GetTSVPath(name, cached: true));
                Write(TSVManager.GetTSVPath(name, cached: false), text.Replace("\r\n", "\n"));
            }
        }

        return problems;
    });

    private static bool IsOwn(string name) => OwnResources.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        FileHelper.WriteAllText(path, text);
        progress.WriteLine($"Wrote {path}.");
    }
}
