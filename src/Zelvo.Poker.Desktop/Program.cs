/*
 * Runs the game and exits with 0, or with 1 after printing why it can't start.
 */
using Zelvo.Poker.Desktop;

try
{
    if (LaunchOptions.Parse(args) is { } options)
    {
        DesktopGame.Play(options);
    }

    return 0;
}
catch (LaunchException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
