/*
 * Runs the server as a separate process and checks its start, its settings, its end and what its
 * data folder keeps. Start launches it and records the process, and AddressOf waits for the line
 * that names its address, which must come before any request. Servers started in one test share a
 * data folder, so a second one finds the accounts of the first. Dispose ends all of them.
 */
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Tests.Backend;

/// <summary>The server as its operator meets it: a process.</summary>
public sealed class StandAloneServerTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real address has to be read from the
    /// server's output.
    /// </summary>
    private const string FreePort = "http://127.0.0.1:0";
    /// <summary>
    /// Bounds the waits for a server, so that one that hangs fails the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder folder = new();
    private readonly List<Process> started = [];

    public void Dispose()
    {
        foreach (var process in started)
        {
            process.Kill();
            // Each process must be gone before the folder is deleted, since it may still hold
            // files there open.
            process.WaitForExit();
            process.Dispose();
        }

        folder.Dispose();
    }

    [Fact]
    public async Task Accounts_survive_a_kill_and_a_request_to_stop_ends_the_server_cleanly()
    {
        using var world = new World();
        world.Web.PassThrough("http://127.0.0.1:");
        var first = Start(FreePort);
        var created = new RawPlayer(world, await AddressOf(first), "installation").LogIn();
        // The server gets no chance to save anything now, so the account must have been on disk
        // when the login was answered.
        first.Kill();
        await first.WaitForExitAsync();

        var second = Start(FreePort);
        var again = new RawPlayer(world, await AddressOf(second), "installation").LogIn();
        // The same installation gets the same player id, and only its first login reports a new
        // account.
        Assert.Equal((true, created.PlayerId, false), (created.NewlyCreated, again.PlayerId, again.NewlyCreated));

        // Handled like Ctrl+C, which a process started in the background would inherit as ignored.
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {second.Id}"]);
        await second.WaitForExitAsync().WaitAsync(Patience);
        // A requested stop ends with exit code 0 and writes nothing to the error output.
        Assert.Equal((0, ""), (second.ExitCode, await second.StandardError.ReadToEndAsync()));
    }

    [Fact]
    public async Task Https_is_set_up_through_the_ordinary_Kestrel_settings()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The Pfx format includes the private key, which the server needs to present the
        // certificate.
        await File.WriteAllBytesAsync(folder.File("server.pfx"), certificate.Export(X509ContentType.Pfx));
        // A self-signed certificate has no trusted chain, so the callback compares it with the one
        // made above instead of accepting any.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown) },
        });

        var server = Start("https://127.0.0.1:0", "--set", $"Kestrel:Certificates:Default:Path={folder.File("server.pfx")}");

        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(await AddressOf(server) + ContentPaths.VersionFile)).StatusCode);
    }

    [Theory]
    [InlineData("nonsense", "Backend:LoginsPerMinute=5")]
    [InlineData(FreePort, "Backend:LoginsPerMinute=many")]
    public async Task A_bad_argument_gets_one_clear_line(string urls, string setting)
    {
        var server = Start(urls, "--set", setting);

        // The dot does not match a line break, so a stack trace after the message would fail here.
        // Reading to the end also waits until the server closes its error output.
        Assert.Matches("^The server can't start: .+\n$", await server.StandardError.ReadToEndAsync().WaitAsync(Patience));
        await server.WaitForExitAsync();
        Assert.Equal(1, server.ExitCode);
    }

    private static async Task<string> AddressOf(Process server)
    {
        // ReadLineAsync gives null if the server ended without a word. Its error output then takes
        // the place of the line, and the failed assertion shows the reason.
        var line = await server.StandardOutput.ReadLineAsync().WaitAsync(Patience) ?? await server.StandardError.ReadToEndAsync();
        Assert.StartsWith("Listening on ", line);
        // The slash is added because the paths, such as "api/time", start without one.
        return line.Split(' ')[^1] + "/";
    }

    private Process Start(string urls, params string[] more)
    {
        string[] arguments = [typeof(ServerHost).Assembly.Location, "--urls", urls, "--data-dir", folder.Path, .. more];
        // Recorded at once, so Dispose ends the process even if the test fails right after.
        started.Add(
            Process.Start(
                new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!);
        return started[^1];
    }
}
