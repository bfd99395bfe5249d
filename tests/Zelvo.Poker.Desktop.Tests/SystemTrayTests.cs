/*
 * Runs SystemTray against a shell script that records its arguments, and against a program that
 * does not exist. Show and Withdraw hand back no result of their own, so each test awaits Calls
 * before it judges the outcome.
 */
using Zelvo.Notifications.Internal;

namespace Zelvo.Poker.Desktop.Tests;

public class SystemTrayTests
{
    private static readonly NotifData Hostile = new(1, 0, title: "--it's $(id) `id` \\", content: "<b>a & b</b>; exit");

    [Fact]
    public async Task Texts_reach_the_service_as_literals_and_a_shown_notification_can_be_withdrawn()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TemporaryFolder();
        var program = folder.File("bus");
        // Appends each argument as a line to bus.log and answers each call with id 41, which the
        // withdrawal must pass back.
        await File.WriteAllTextAsync(program, "#!/bin/sh\nprintf '%s\\n' \"$@\" >> \"$0.log\"\necho '(uint32 41,)'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var tray = new SystemTray(program);

        tray.Show(Hostile);
        tray.Withdraw();
        await tray.Calls;

        var arguments = await File.ReadAllLinesAsync(program + ".log");
        Assert.Contains(@"'--it\'s $(id) `id` \\'", arguments);
        Assert.Contains("'&lt;b&gt;a &amp; b&lt;/b&gt;; exit'", arguments);
        // Withdraw follows Show at once, so its call must wait for the id in the answer.
        Assert.Equal(["org.freedesktop.Notifications.CloseNotification", "uint32 41"], arguments[^2..]);
    }

    [Fact]
    public async Task A_system_without_the_service_shows_nothing_and_goes_on()
    {
        var tray = new SystemTray("no-such-program");

        tray.Show(Hostile);

        Assert.Null(await Record.ExceptionAsync(() => tray.Calls));
    }
}
