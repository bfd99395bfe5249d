using System.Diagnostics;

namespace Zelvo.Poker.Desktop.Tests;

/// <summary>A program started by a test, with everything that it has printed. Disposing it kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment.Remove(name);
            if (value is not null)
            {
                start.Environment[name] = value;
            }
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += Collect;
        process.ErrorDataReceived += Collect;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>The lines of both output streams so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>Runs a program that must succeed, and returns what it printed.</summary>
    public static IReadOnlyList<string> Run(string program, IEnumerable<string> arguments, params (string, string?)[] environment)
    {
        using var child = new ChildProcess(program, arguments, environment);
        Assert.True(child.WaitForExit() == 0, $"{program} failed: {string.Join('\n', child.Lines)}");
        return child.Lines;
    }

    /// <summary>Polls until the condition holds. Fails with the program's last lines if it ends first or takes far too long.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.WaitForExit(TimeSpan.FromMilliseconds(20)))
            {
                // Only the wait without a limit also waits for the last lines.
                process.WaitForExit();
                Assert.True(condition(), Describe($"The program ended before {what}"));
                return;
            }

            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(60), Describe($"Gave up waiting until {what}"));
        }
    }

    /// <summary>Waits until the text has been printed so many times in all, and returns the last line that holds it.</summary>
    public string WaitForLine(string text, int times = 1)
    {
        WaitUntil(() => Lines.Count(line => line.Contains(text)) >= times, $"it printed '{text}'");
        return Lines.Last(line => line.Contains(text));
    }

    public int WaitForExit()
    {
        WaitUntil(() => process.HasExited, "it ended");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends SIGTERM and returns the exit code.</summary>
    public int Terminate()
    {
        Run("sh", ["-c", $"kill -TERM {Id}"]);
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private string Describe(string failure) => $"{failure}. Its last lines:\n{string.Join('\n', Lines.TakeLast(30))}";

    private void Collect(object sender, DataReceivedEventArgs output)
    {
        lock (lines)
        {
            if (output.Data is { } line)
            {
                lines.Add(line);
            }
        }
    }
}
