/*
 * Copies the player's profile into the menu's bars and into the balance pills found under the
 * menu's view. OnStarted gathers the pills, subscribes to the profile, chat and video events and
 * then fills everything once, and later events run the same refresh methods. Gold is also compared
 * at each Update. OnDestroyed removes the subscriptions, and the shared State lets other code
 * reach the live controller.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Keeps the menu's bars, and every balance that the menu shows, in step with the profile.</summary>
public sealed partial class BarInfoController : Component
{
    private const int MostFriendsShown = 99;

    private readonly MenuView view;
    private BalancePill[] balances = [];
    /// <summary>
    /// The gold last written to the pills, kept so that Update can tell when the profile has moved
    /// on.
    /// </summary>
    private long shownGold;

    internal BarInfoController(MenuView view) => this.view = view;

    /// <summary>
    /// A destroyed controller counts as none, so a stale reference left in State is not handed out.
    /// </summary>
    public static BarInfoController? instance => Application.Shared<State>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>A tournament's details are open, and the gold takes the place of the video offer.</summary>
    public bool isDaily { get; private set; }

    public void UpdateInfoBar()
    {
        foreach (var bar in view.TopBars)
        {
            bar.playerLvlText.Localized("menu_level", $"{PlayerData.ExpLv}");
            bar.playerNickName.Text = PlayerData.Nick;
        }
    }

    public void RefreshSoft() => ShowBalance(gold: false, ValueShortForm.Grouped(PlayerData.Soft));

    public void RefreshHard()
    {
        shownGold = PlayerData.Hard;
        ShowBalance(gold: true, ValueShortForm.ShortState(shownGold));
    }

    public void ChangeAvatar(IArtwork sprite) => Array.ForEach(view.TopBars, bar => bar.avatar.Background = sprite);

    public void IsDailyOpen(bool isDaily)
    {
        // Set before CheckIfShowAdButton runs, since that method reads it to choose between the
        // gold and the video offer.
        this.isDaily = isDaily;
        view.topNormalBar.Gold.Opacity = isDaily ? 1 : 0;
        CheckIfShowAdButton();
    }

    /// <summary>
    /// 99 shows as [99], while 100 and above show as [99+].
    /// </summary>
    public void SetFriendCount(int value) =>
        view.bottomBar.onlineFriendCountText.Text = value > MostFriendsShown ? $"[{MostFriendsShown}+]" : $"[{value}]";

    /// <summary>No friend's status is being watched, so none counts as online.</summary>
    public void CheckFriendButtonInfo() => SetFriendCount(0);

    public void CheckIfConnectToFacebook() => view.bottomBar.facebookImage.Active = !PlayerData.IsFacebookWasConnected;

    public void TurnOffGiftCloud() => ShowHideGiftCloud(false);

    public void ShowHideGiftCloud(bool isActive)
    {
        // A caller may still hold this controller after its end, so the call is logged and dropped
        // before it touches the view.
        if (IsDestroyed)
        {
            Log.Warning("Trying to call ShowHideGiftCloud when its DEAD!!!");
            return;
        }

        view.bottomBar.giftCloud.Active = isActive;
    }

    protected override void OnCreated()
    {
        // A live controller that is already registered keeps its place; this one registers only if
        // there is none.
        Application.Shared<State>().Instance = instance ?? this;
        AvatarPanelController.SetAvatarEvent += ChangeAvatar;
    }

    protected override void OnStarted()
    {
        // Gathered once and before the refreshes below, which walk this array; a pill added to the
        // view later is not kept current.
        balances = [.. view.SelfAndDescendants().OfType<BalancePill>()];
        PlayerData.OnSoftCurrencyChanged += RefreshSoft;
        PlayerData.OnHardCurrencyChanged += RefreshHard;
        PlayerData.OnNickChanged += UpdateInfoBar;
        PlayerData.OnLevelUp += OnLevelUp;
        Chat.Instance.UserStateChanged += CheckFriendButtonInfo;
        ListenForVideos();
        UpdateInfoBar();
        IsDailyOpen(false);
        RefreshSoft();
        RefreshHard();
        CheckFriendButtonInfo();
        CheckIfConnectToFacebook();
    }

    protected override void Update()
    {
        // Catches gold that changed without a refresh, at the cost of one comparison when nothing
        // changed.
        if (PlayerData.Hard != shownGold)
        {
            RefreshHard();
        }
    }

    protected override void OnDestroyed()
    {
        PlayerData.OnSoftCurrencyChanged -= RefreshSoft;
        PlayerData.OnHardCurrencyChanged -= RefreshHard;
        PlayerData.OnNickChanged -= UpdateInfoBar;
        PlayerData.OnLevelUp -= OnLevelUp;
        StopListeningForVideos();
        AvatarPanelController.SetAvatarEvent -= ChangeAvatar;
        // Asks first, so that Chat.Instance is not touched when no chat exists.
        if (Chat.HasInstance)
        {
            Chat.Instance.UserStateChanged -= CheckFriendButtonInfo;
        }
    }

    private void OnLevelUp(string _, string __) => UpdateInfoBar();

    private void ShowBalance(bool gold, string text)
    {
        foreach (var balance in balances.Where(balance => balance.ShowsGold == gold))
        {
            balance.Amount.Text = text;
        }
    }

    private sealed class State
    {
        public BarInfoController? Instance;
    }
}
