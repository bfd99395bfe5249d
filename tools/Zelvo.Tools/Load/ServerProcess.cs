/*
 * Runs the server as a child process for a load test and reads its processor time and peak memory.
 * The constructor returns only once the server has printed its address, so Address can be used at
 * once, as CreatePlayers does to make accounts over HTTP. Dispose ends the process and removes its
 * data folder.
 */
using System.Diagnostics;
using Zelvo.Online.Rooms;
using Zelvo.Server;
using Zelvo.Testing;

namespace Zelvo.Tools;

/// <summary>The stand-alone server in a process of its own, so that its memory and processor time stand apart.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Greeting = "Listening on ";

    private readonly TemporaryFolder folder = new();
    private readonly Process process;

    public ServerProcess()
    {
        // Port 0 lets the system choose a free port, which is why the address must be read from
        // the output.
        string[] arguments =
        [
            typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", folder.Path,
            "--set", $"Backend:LoginsPerMinute={int.MaxValue}",
        ];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Blocks until the server prints a line; null means that it closed its output without one.
        if (process.StandardOutput.ReadLine() is not { } line || !line.StartsWith(Greeting, StringComparison.Ordinal))
        {
            Dispose();
            throw new IOException("The server didn't start.");
        }

        Address = new Uri(line[Greeting.Length..]);
        // Goes on emptying the pipe, as a full one would block the server's writes. Standard error
        // keeps the tool's own output apart.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
    }

    public Uri Address { get; }

    public double CpuSeconds => process.TotalProcessorTime.TotalSeconds;

    public long PeakMegabytes
    {
        get
        {
            // Process caches its memory figures, so without this an old peak could come back.
            process.Refresh();
            return process.PeakWorkingSet64 / (1024 * 1024);
        }
    }

    public Credentials[] CreatePlayers(int count)
    {
        using var http = new NetworkHttpTransport();
        var players = new Credentials[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 2 }, index =>
        {
            var (id, token) = BackendRequests.CreatePlayer(
                Address.AbsoluteUri, new(), index, request => http.SendAsync(request, new Fetch()).GetAwaiter().GetResult());
            // Each index fills its own slot, so the order holds whichever request ends first.
            players[index] = new Credentials(id, token);
        });
        return players;
    }

    public void Dispose()
    {
        process.Kill();
        // Kill doesn't wait, and the folder should go only when the server has let go of its
        // files.
        process.WaitForExit();
        process.Dispose();
        folder.Dispose();
    }
}
