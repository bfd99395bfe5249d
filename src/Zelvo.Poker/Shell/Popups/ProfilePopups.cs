/*
 * Subscribes PopupContent's methods to the events of PlayerNotices.Current; each further call
 * would subscribe them again and double the popups.
 */
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>Answers the profile's notices with their popups.</summary>
public static class ProfilePopups
{
    /// <summary>Call once, at start-up.</summary>
    public static void Connect()
    {
        var notices = PlayerNotices.Current;
        notices.ChipsReceived += chips => PopupContent.ReceivedSoftPopup(chips);
        notices.NotEnoughChips += PopupContent.NotEnoughSoftPopup;
        notices.NotEnoughGold += PopupContent.NotEnoughHardPopup;
        // Handlers run in the order they were added, so this popup is stacked before the video
        // offer.
        notices.TournamentEnded += PopupContent.TournamentRewardPopup;
        notices.LeaveTableRequested += PopupContent.LeaveGame;
    }
}
