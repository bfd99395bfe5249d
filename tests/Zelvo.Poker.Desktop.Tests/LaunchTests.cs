/*
 * Checks what is settled before a window opens: which arguments are refused, who holds a data
 * folder, and which addresses are accepted. The first two tests start the game as a child process
 * without a display and read its exit code and its one line of output. The other two call the
 * parsers directly.
 */
namespace Zelvo.Poker.Desktop.Tests;

public class LaunchTests
{
    /// <summary>
    /// The rows that end in "needs a display" have passed the argument check, so they also show
    /// that those options are accepted.
    /// </summary>
    [Theory]
    [InlineData("needs a display", "--scene", "table", "--no-gpu")]
    [InlineData("needs a display", "-debugid", "second", "--dev", "-debugid")]
    [InlineData("'--fly'", "--fly")]
    [InlineData("'kitchen'", "--scene", "kitchen")]
    [InlineData("not an http or https address", "--server", "localhost:5080")]
    public void A_game_that_cannot_start_says_why_in_one_line(string reason, params string[] arguments)
    {
        using var folder = new TemporaryFolder();
        using var game = DesktopRun.Start(display: null, ["--data-dir", folder.Path, .. arguments]);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time()
    {
        using var folder = new TemporaryFolder();
        using (DataFolder.Claim(folder.Path, Assert.Fail))
        {
            using var second = DesktopRun.Start(display: null, "--data-dir", folder.Path);

            Assert.Equal(1, second.WaitForExit());
            Assert.StartsWith("Another Zelvo Poker is using", Assert.Single(second.Lines));
        }

        // A new claim succeeds only if disposal gave the folder back and the refused game left
        // nothing behind.
        DataFolder.Claim(folder.Path, Assert.Fail).Dispose();
    }

    [Fact]
    public void A_server_below_a_path_keeps_that_path()
    {
        var server = LaunchOptions.Parse(["--server", "https://example.org/poker"])!.Server!;

        // Uri drops the last segment of a base without a closing slash, which would give "/rooms",
        // so Parse must return "/poker/".
        Assert.Equal("https://example.org/poker/rooms", new Uri(server, "rooms").AbsoluteUri);
    }

    [Theory]
    [InlineData("HTTPS://example.org/a b", "https://example.org/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void Only_web_addresses_may_reach_the_browser(string link, string? opened) =>
        Assert.Equal(opened, WebAddress.Parse(link)?.AbsoluteUri);
}
