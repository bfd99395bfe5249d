using Zelvo.Poker.Device;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Shell;

/// <summary>Joins the layers that don't know each other. Every line here holds for the whole run.</summary>
internal static class Connections
{
    public static void Make()
    {
        AccountsAuthentication.LoginFailedEvent += Loader.RaiseTimeOut;
        PlayerNotices.Current.GameEnded += CountGame;
        ProfilePopups.Connect();
        VideoAdPopups.Connect();
    }

    private static void CountGame(bool won)
    {
        if (won)
        {
            SessionInfo.GameWon();
        }
        else
        {
            SessionInfo.GameLost();
        }
    }
}
