/*
 * Adds a "tables" command that checks the data tables under a content folder and builds GameData
 * from them, optionally downloading them first. The work runs inside a simulated World whose
 * client is handed to TableFolder, and a download opens that world to the real web. Both routes
 * give back a list of problems, and that list alone decides the exit code once the folder is
 * found.
 */
using System.CommandLine;
using Zelvo.GoogleDriveAccess;
using Zelvo.Testing;

namespace Zelvo.Tools;

internal static class TablesCommand
{
    private const string DownloadNeeds =
        "It needs the service account in content/AuthParams (jwtParams.json and its key) and the variables "
        + "ZELVO_TABLES_TOKEN_HOST, ZELVO_TABLES_EXPORT_HOST, ZELVO_TABLES_DOCUMENT and ZELVO_TABLES_KEY_PASSWORD.";

    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder.", DefaultValueFactory = _ => "content" };
        var download = new Option<bool>("--download") { Description = $"First refresh them from the spreadsheets. {DownloadNeeds}" };
        var command = new Command("tables", "Checks the data tables and, if all is well, builds GameData from them.")
        {
            content,
            download,
        };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(content), arguments.GetValue(download)));
        return command;
    }

    private static int Run(string content, bool download)
    {
        var folder = Path.Combine(content, "TSV");
        // Checked for --download too, so a refresh cannot start from a missing TSV folder.
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"There is no folder {folder}. Run this at the top of the repository, or give --content.");
            return 1;
        }

        using var world = new World();
        var client = world.AddBareClient();
        var tables = new TableFolder(content, client, Console.Out);
        // An empty list means success; one or more problems give exit code 1.
        var problems = download ? Download(tables, client) : tables.Build();
        if (problems.Count > 0)
        {
            Console.Error.WriteLine(string.Join('\n', [.. problems, "Nothing was written."]));
        }

        return problems.Count > 0 ? 1 : 0;
    }

    private static IReadOnlyList<string> Download(TableFolder tables, Client client)
    {
        var settings = DriveSettings.FromEnvironment();
        // One empty host is enough to stop here, before web access is opened; the other settings
        // are not checked at this point.
        if (settings.TokenHost == "" || settings.ExportHost == "")
        {
            return [$"The download is not set up. {DownloadNeeds}"];
        }

        client.Application.Host.Provide(settings);
        client.World.Web.PassThrough("http");

        // The service checks an assertion's date, and its rate limit counts real seconds.
        client.Clock.Error = DateTimeOffset.UtcNow - client.World.Clock.GetUtcNow();
        // The clock offset is set only once, so each step sleeps for its own length to stop
        // simulated time running ahead: 60 simulated seconds take at least 60 real ones.
        client.World.Stepping += () => Thread.Sleep(TimeSpan.FromSeconds(client.World.StepLength));
        return tables.Refresh();
    }
}
