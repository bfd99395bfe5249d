using Zelvo.Poker.Services;

namespace Zelvo.Poker.Shell;

/// <summary>Joins the layers that don't know each other. Every line here holds for the whole run.</summary>
internal static class Connections
{
    public static void Make()
    {
        AccountsAuthentication.LoginFailedEvent += Loader.RaiseTimeOut;
        ProfilePopups.Connect();
        VideoAdPopups.Connect();
    }
}
