/*
 * Gathers the subcommands under one root and returns the invoked one's exit code.
 */
using System.CommandLine;
using Zelvo.Tools;

var root = new RootCommand("Development tools for Zelvo Poker.")
{
    BenchCommand.Create(),
    LoadCommand.Create(),
    ShotsCommand.Create(),
    SimCommand.Create(),
    SoundsCommand.Create(),
    TablesCommand.Create(),
};

return root.Parse(args).Invoke();
