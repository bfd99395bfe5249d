using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>Offers a video to a player who is nearly out of chips.</summary>
public static class VideoAdPopups
{
    /// <summary>Call once, after <see cref="ProfilePopups.Connect"/>, so that the offer lies over a tournament's result.</summary>
    public static void Connect()
    {
        PopupRequests.WatchVideo += VideoAdController.WatchVideoAdNoSoft;
        PlayerNotices.Current.TournamentEnded += _ => OfferIfNearlyBroke();
    }

    public static void OfferIfNearlyBroke()
    {
        if (VideoAdController.CanShowVideoAdNoSoft())
        {
            PopupContent.NoSoftVideoAdPopup();
        }
    }
}
