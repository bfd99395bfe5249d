using System.CommandLine;

var root = new RootCommand("Development tools for Zelvo Poker.")
{
};

return root.Parse(args).Invoke();
