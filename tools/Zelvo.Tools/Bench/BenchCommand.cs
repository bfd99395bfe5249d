/*
 * Groups the evaluator and frame benchmarks as subcommands of one bench command.
 */
using System.CommandLine;

namespace Zelvo.Tools;

public static class BenchCommand
{
    public static Command Create() => new("bench", "Measures the speed of a part of the game.")
    {
        EvaluatorBench.Create(),
        FramesBench.Create(),
    };
}
