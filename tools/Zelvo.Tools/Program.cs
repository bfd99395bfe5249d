using System.CommandLine;
using Zelvo.Tools;

var root = new RootCommand("Development tools for Zelvo Poker.")
{
    BenchCommand.Create(),
    ShotsCommand.Create(),
    SoundsCommand.Create(),
    TablesCommand.Create(),
};

return root.Parse(args).Invoke();
