namespace Zelvo.Poker.Desktop;

/// <summary>Warnings and errors go to the error stream; the rest is printed only when <paramref name="verbose"/>.</summary>
internal sealed class ConsoleLog(bool verbose) : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {text}");
        }
        else if (verbose)
        {
            Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {text}");
        }
    }
}
