using System.CommandLine;
using Zelvo.Poker.Foundation;
using Zelvo.Testing;

namespace Zelvo.Tools;

internal static class TablesCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder.", DefaultValueFactory = _ => "content" };
        var command = new Command("tables", "Checks the data tables and, if all is well, builds GameData from them.") { content };
        command.SetAction(arguments => Build(arguments.GetRequiredValue(content)));
        return command;
    }

    private static int Build(string content)
    {
        var folder = Path.Combine(content, "TSV");
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"There is no folder {folder}. Run this at the top of the repository, or give --content.");
            return 1;
        }

        using var world = new World();
        var build = TableBuild.Run(world.AddBareClient(client => UseTablesIn(folder, client.Resources)));
        if (build.Resource is null)
        {
            Console.Error.WriteLine(string.Join('\n', [.. build.Problems, "Nothing was written."]));
            return 1;
        }

        var file = Path.Combine(content, GameData.path + ".json");
        File.WriteAllText(file, build.Resource);
        Console.WriteLine($"Wrote {file}.");
        return 0;
    }

    // The copies beside this program may be older than the files being edited.
    private static void UseTablesIn(string folder, OverlayResourceStore resources)
    {
        resources.Names.Where(name => name.StartsWith("TSV/", StringComparison.Ordinal)).ToList().ForEach(resources.Remove);
        foreach (var file in Directory.EnumerateFiles(folder, "*.tsv"))
        {
            resources.Set($"TSV/{Path.GetFileNameWithoutExtension(file)}", File.ReadAllBytes(file));
        }
    }
}
