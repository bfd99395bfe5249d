/*
 * Runs the server as a console process. Main hands the parsed command line to RunAsync, which has
 * ReadOptions turn it into options, starts the host with them and then waits until the process is
 * interrupted. An interrupted wait exits with 0; a failure that the operator can mend is printed
 * as one message and exits with 1.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Zelvo.Server.Backend;

namespace Zelvo.Server;

internal static class Program
{
    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "The addresses to listen on, joined by semicolons",
        DefaultValueFactory = _ => "http://localhost:5080",
    };

    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "The folder for the accounts and for an optional appsettings.json",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "ZelvoServer"),
    };

    private static readonly Option<string[]> Settings = new("--set")
    {
        Description = "A setting, such as Backend:LoginsPerMinute=600 or Kestrel:Certificates:Default:Path=server.pfx",
        HelpName = "key=value",
    };

    private static Task<int> Main(string[] args)
    {
        var command = new RootCommand("The rooms, accounts and content files of Zelvo Poker") { Urls, DataFolder, Settings };
        command.SetAction(RunAsync);
        // An interruption cancels RunAsync's token and leaves the process ten seconds to return;
        // the host's own limit of three seconds for stopping fits within them.
        return command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });
    }

    private static async Task<int> RunAsync(ParseResult arguments, CancellationToken interrupted)
    {
        try
        {
            using var server = ServerHost.Start(ReadOptions(arguments));
            Console.WriteLine($"Listening on {string.Join(", ", server.Urls)}");
            // Cancellation is the ordinary way out, so it ends the wait without an exception;
            // returning then disposes the server.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (IsOperatorsToMend(exception))
        {
            Console.Error.WriteLine($"The server can't start: {exception.Message}");
            return 1;
        }
    }

    private static ServerOptions ReadOptions(ParseResult arguments)
    {
        var folder = Path.GetFullPath(arguments.GetRequiredValue(DataFolder));
        // A later source overrides an earlier one: --set beats the environment, which beats the
        // file.
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(folder, "appsettings.json"), optional: true)
            .AddEnvironmentVariables()
            .AddInMemoryCollection((arguments.GetValue(Settings) ?? []).Select(ReadSetting))
            .Build();

        // An unknown key under Backend throws, so a misspelled setting stops the start instead of
        // being ignored. Without such a section the defaults apply.
        return new ServerOptions(folder)
        {
            Urls = arguments.GetRequiredValue(Urls),
            Backend = configuration.GetSection("Backend")
                .Get<BackendSettings>(binder => binder.ErrorOnUnknownConfiguration = true) ?? new(),
            Configuration = configuration,
            Logging = logging => logging.AddSimpleConsole(),
        };
    }

    /// <summary>
    /// Only the first equals sign splits: a=b=c gives the key a and the value b=c, while a alone
    /// throws.
    /// </summary>
    private static KeyValuePair<string, string?> ReadSetting(string setting) =>
        setting.Split('=', 2) is [var key, var value]
            ? new(key, value)
            : throw new FormatException("A setting is written as key=value.");

    private static bool IsOperatorsToMend(Exception exception) => exception
        is IOException or SocketException or UnauthorizedAccessException or SqliteException or CryptographicException
        or InvalidOperationException or InvalidDataException or FormatException or ArgumentException;
}
