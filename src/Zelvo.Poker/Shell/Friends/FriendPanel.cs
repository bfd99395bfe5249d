/*
 * Holds the state of one friend and writes it into the FriendEntryView it was given. Outside code
 * feeds it presence, place, gift state, name and picture through the setters, and the view's two
 * buttons call back into GiftButtonAction and JoinGame. A gift click is paid by way of ClaimGift
 * and ClaimGiftForReferal. A join goes to whichever screen was registered for the active scene,
 * with the tableId and roomId held at that moment.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One friend: where he is, his gift, and the way to his table.</summary>
public sealed class FriendPanel(FriendEntryView view) : Component
{
    public const string RECEIVE_REFERAL_GIFT = "referal_gift";
    public const string RECEIVE_GIFT = "receive_gift";
    public const string SEND_GIFT = "send_gift";
    public const string SENDED = "gift_sent";

    public string friendId = "";
    public string tableId = "";
    public string roomId = "";
    public bool welcomGift;
    public ButtonState buttonState;

    /// <summary>
    /// These are text keys and location codes at once: SetPlaceText shows the key and also compares
    /// it, so renaming one changes when the join button appears.
    /// </summary>
    private const string AtCashTable = "friends_status1";
    private const string InTournament = "friends_status2";

    private IFriendTableJoiner? menu;
    private IFriendTableJoiner? gamePlayController;

    /// <summary>
    /// The order matters, since the first value is what a new panel holds before any setter runs.
    /// </summary>
    public enum ButtonState
    {
        newUser,
        receive,
        send,
        sended,
    }

    /// <summary>There is no service that carries gifts to other players.</summary>
    public static void SendGift()
    {
    }

    /// <summary>
    /// Presence can only bring the join button up here. An unknown location leaves it as it was,
    /// and hiding it is left to SetPlayerOffline and SetPlaceText.
    /// </summary>
    public void SetPlayerOnline(string playerLocation)
    {
        view.ShowPresence(online: true);
        view.joinButton.Active |= playerLocation is AtCashTable or InTournament;
    }

    public void SetPlayerOffline()
    {
        view.ShowPresence(online: false);
        view.joinButton.Active = false;
    }

    /// <summary>
    /// Unlike SetPlayerOnline, this sets the join button both ways, so the later of the two calls
    /// decides.
    /// </summary>
    public void SetPlaceText(string langId)
    {
        view.joinButton.Active = langId == AtCashTable;
        view.placeText.Localized(langId);
    }

    public void SetGiftButtonReceive(bool isNewUser) =>
        SetGiftButton(isNewUser ? ButtonState.newUser : ButtonState.receive, isNewUser ? RECEIVE_REFERAL_GIFT : RECEIVE_GIFT);

    public void SetGiftButtonSend() => SetGiftButton(ButtonState.send, SEND_GIFT);

    public void SetGiftButtonSended() => SetGiftButton(ButtonState.sended, SENDED);

    public void ChangeGiftButtonText(string langId) => view.giftButton.Localized(langId);

    /// <summary>
    /// In the states send and sended a click does nothing.
    /// </summary>
    public void GiftButtonAction()
    {
        if (buttonState is ButtonState.newUser or ButtonState.receive)
        {
            ClaimGift(isClaimAll: false);
        }
    }

    public void ClaimGift(bool isClaimAll)
    {
        // A waiting welcome gift is enough in any button state, and a new user's button is enough
        // without one.
        if (welcomGift || buttonState == ButtonState.newUser)
        {
            ClaimGiftForReferal(isClaimAll);
        }
    }

    /// <summary>Pays the welcome gift, whether it is claimed alone or with all the others.</summary>
    public void ClaimGiftForReferal(bool isClaimAll)
    {
        // There is no check here: ClaimGift holds the condition, and every call that gets this far
        // pays.
        PlayerData.AddSoftFromFacebookWelcomeGift();
        welcomGift = false;

        // A new user's button needs no waiting gift, so left as it is it would pay on every click.
        if (buttonState == ButtonState.newUser)
        {
            SetGiftButtonSend();
        }
    }

    public void SetWelcomGift() => welcomGift = true;

    public void SetFriendId(string id) => friendId = id;

    public void SetName(string name) => view.nickName.Text = name;

    /// <summary>The amount comes from another player, so one that is no number shows as a dash.</summary>
    public void SetSoft(string text) => view.soft.Text =
        "$ " + (BigInteger.TryParse(text, CultureInfo.InvariantCulture, out var chips) ? ValueShortForm.ShortState(chips) : "–");

    public void SetLevel(string text) => view.level.Text = text;

    public void SetPrize(string sprite) => (view.prize.Source, view.prize.Active) = (sprite, true);

    /// <summary>
    /// Avatar numbers count from 1, so number 3 takes index 2. A number of 0 gives index -1, for
    /// which ElementAtOrDefault returns null, as it does past the end, and the first avatar stands
    /// in. The list must therefore not be empty.
    /// </summary>
    public void SetAvatar(string avatarId, IReadOnlyList<IArtwork> avatars) =>
        SetAvatarSprite(avatars.ElementAtOrDefault(AvatarPanelController.NumberOf(avatarId) - 1) ?? avatars[0]);

    public void SetAvatarSprite(IArtwork sprite) => view.avatarImage.Background = sprite;

    public void SetUserFacebookAvatar(SKImage texture)
    {
        // The photo is used only while the number of PlayerData.AvatarId is 0; otherwise the
        // picture set before stays.
        if (AvatarPanelController.NumberOf(PlayerData.AvatarId) == 0)
        {
            SetAvatarSprite(new PhotoArtwork(texture));
        }
    }

    public void SetMainMenuController(IFriendTableJoiner controller) => menu = controller;

    public void SetGamePlayUiControlletr(IFriendTableJoiner controller) => gamePlayController = controller;

    public void JoinGame()
    {
        var screen = Application.Current.Scenes.ActiveName switch
        {
            SceneNames.Menu => menu,
            SceneNames.Table => gamePlayController,
            _ => null,
        };
        // Nothing happens in any other scene, or when no screen was registered for this one.
        screen?.JoinGame(tableId, roomId);
    }

    /// <summary>
    /// Every change of gift state comes through here, so that the state, the button, its hint and
    /// its text agree. Only sended disables the button and hides the hint.
    /// </summary>
    private void SetGiftButton(ButtonState state, string langId)
    {
        buttonState = state;
        view.giftButton.Enabled = view.cloudImage.Active = state != ButtonState.sended;
        ChangeGiftButtonText(langId);
    }
}
