/*
 * Keeps log entries in the order written, and filters them by level when read.
 */
namespace Zelvo.Testing;

public sealed class MemoryLog : ILogSink
{
    private readonly List<(LogLevel Level, string Text)> entries = [];

    /// <summary>
    /// A lazy view of the live list: enumerating it again includes newer entries.
    /// </summary>
    public IEnumerable<string> Lines => entries.Select(entry => entry.Text);

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    public void Write(LogLevel level, string text) => entries.Add((level, text));

    public void Clear() => entries.Clear();

    private IEnumerable<string> At(LogLevel level) => entries.Where(entry => entry.Level == level).Select(entry => entry.Text);
}
