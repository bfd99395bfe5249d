namespace Zelvo.Runtime;

/// <summary>
/// The current application's log. Pass an interpolated string: while the log is off, or outside any application,
/// its holes are not even evaluated.
/// </summary>
public static class Log
{
    public static bool Enabled
    {
        get => Application.CurrentOrNull is { LogEnabled: true };
        set => Application.Current.LogEnabled = value;
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Info(ref LogText text) => Write(LogLevel.Info, text.Finish());

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Warning(ref LogText text) => Write(LogLevel.Warning, text.Finish());

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Error(ref LogText text) => Write(LogLevel.Error, text.Finish());

    private static void Write(LogLevel level, string text)
    {
        if (Enabled)
        {
            Application.Current.Host.Log.Write(level, text);
        }
    }
}
