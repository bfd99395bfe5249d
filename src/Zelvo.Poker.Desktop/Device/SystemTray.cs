using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Notifications.Internal;

namespace Zelvo.Poker.Desktop;

/// <summary>
/// The freedesktop notification service, reached through the gdbus program. Texts go to it as single arguments and through
/// no shell. Where either is missing, nothing is shown.
/// </summary>
internal sealed partial class SystemTray(string program = "gdbus") : INotificationTray
{
    private const string Service = "org.freedesktop.Notifications";

    private uint shownId;

    /// <summary>Ends when every call made so far has. They run in order, off the frame loop.</summary>
    public Task Calls { get; private set; } = Task.CompletedTask;

    public void Show(NotifData notification) => Enqueue(async () =>
    {
        // The service reads the body as markup.
        var body = (notification.content ?? "").Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
        var answer = await CallAsync(
            "Notify",
            Quoted("Zelvo Poker"),
            $"uint32 {(notification.clearPreviousNotifications ? shownId : 0)}",
            Quoted(notification.iconName ?? "applications-games"),
            Quoted(notification.title ?? ""),
            Quoted(body),
            "@as []",
            $"{{'suppress-sound': <{(notification.soundEnabled ? "false" : "true")}>}}",
            "int32 -1");
        _ = uint.TryParse(IdInAnswer().Match(answer).Groups[1].Value, CultureInfo.InvariantCulture, out shownId);
    });

    public void Withdraw() => Enqueue(async () =>
    {
        if (shownId != 0)
        {
            await CallAsync("CloseNotification", $"uint32 {shownId}");
            shownId = 0;
        }
    });

    private static string Quoted(string text) => $"'{text.Replace("\\", "\\\\").Replace("'", "\\'")}'";

    [GeneratedRegex(@"^\(uint32 (\d+),\)")]
    private static partial Regex IdInAnswer();

    private void Enqueue(Func<Task> call) => Calls = Calls.ContinueWith(_ => call(), TaskScheduler.Default).Unwrap();

    private async Task<string> CallAsync(string method, params string[] arguments)
    {
        string[] target = ["--dest", Service, "--object-path", "/org/freedesktop/Notifications", "--method", $"{Service}.{method}"];
        var start = new ProcessStartInfo(program, ["call", "--session", "--timeout", "5", .. target, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };

        try
        {
            using var process = Process.Start(start)!;
            var output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await process.WaitForExitAsync();
            return output[0];
        }
        catch (Win32Exception)
        {
            return "";
        }
    }
}
