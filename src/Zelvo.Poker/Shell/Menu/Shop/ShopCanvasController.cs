/*
 * Runs the shop page: its currency tabs, pack list, VIP standing and video button. ShopShow, the
 * two click methods and the tab strip all end in OpenTab, which stores the currency, marks the tab
 * and rebuilds the list. CheckIfCanShowAd decides whether the video button shows, and runs again
 * after ad events and at both ends of the cooldown. When the VIP points change, RefreshAfterBuy
 * uses the stored currency to rebuild the open tab.
 */
using Zelvo.Ads;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Lists the packs of the player's VIP tier, and offers the shop's video.</summary>
public sealed class ShopCanvasController : Component
{
    public const string BEST_OFFER = "best_value";
    public const string POPULAR = "popular";

    private const float EntryInterval = 0.05f;

    public float videoCooldownTime = 5;

    private readonly ShopPanel view;

    internal ShopCanvasController(ShopPanel view) => this.view = view;

    public IAPType currentCurrency { get; private set; }

    public bool videoCooldownActive { get; private set; }

    public void ShopShow(bool isSoft)
    {
        SetVipStatus();
        if (isSoft)
        {
            CheckIfCanShowAd();
            ClickSoftButtonAction();
        }
        else
        {
            ClickHardButtonAction();
        }
    }

    public void ClickSoftButtonAction() => OpenTab(IAPType.Soft);

    public void ClickHardButtonAction() => OpenTab(IAPType.Hard);

    /// <summary>Shows the tab of this currency as the open one.</summary>
    public void SwitchButtons(IAPType clicked) => view.Tabs.Selected = (int)clicked;

    public void SetVipStatus()
    {
        var (rows, level, points) = (GameData.Instance.definedVipClubLvs, PlayerData.VipClubLv, PlayerData.VipClubPoints);
        // The level is the index of the row with the next goal, held at the last row. With 5 rows,
        // level 0 reads row 0 and level 5 reads row 4. The table needs at least one row.
        var goal = rows[Math.Min(level, rows.Count - 1)].pointsToAchieve;
        view.VipBadge.Source = VipTiers.BadgeOf(level);
        view.VipName.Localized(VipTiers.NameIdOf(level));
        view.vipExpText.Text = $"{points}/{goal}";
        // Past the last row there is no further goal, so the bar is simply full.
        view.vipExpProgressBar.Value = level < rows.Count ? (float)points / goal : 1;
    }

    public void PopulateList(IAPType type)
    {
        ClearList();
        Action<StoreItem, int> add = type == IAPType.Hard ? SetHard : SetSoft;
        // Index comes after Where, so positions count within one currency: the third soft pack
        // gets 2 even if hard packs stand between. The position chooses the picture.
        foreach (var (position, item) in GameData.Instance.StoreItemsInShop.Where(item => item.type == type).Index())
        {
            add(item, position);
        }
    }

    public void ClearList() => view.shopListParent.Children.DestroyAll();

    public void SetSoft(StoreItem item, int position) =>
        CreateAndPopulateInfoPanel(item, StoreItemLook.PackPicture(IAPType.Soft, position), "Art/Chips/red", Theme.GreenButton);

    public void SetHard(StoreItem item, int position) =>
        CreateAndPopulateInfoPanel(item, StoreItemLook.PackPicture(IAPType.Hard, position), "Art/coin", Theme.GoldButton);

    public void CreateAndPopulateInfoPanel(StoreItem item, string bigImage, string smallImage, ButtonStyle buttonImage)
    {
        var pack = CreatePanelAndSetParent(item.name);
        pack.SetImage(bigImage);
        pack.SetSmallImage(smallImage);
        pack.SetButtonImage(buttonImage);
        // Must follow SetButtonImage, which replaces the whole style and would wipe out the text
        // colour set here.
        pack.SetButtonTextImage(item.type);
        pack.SetMoneyInGame(item.value);
        pack.SetVipPoints(item.vipPoints);
        pack.SetMoneyOnButton(StoreItemLook.PriceOf(item));
        pack.SetButtonListener(item.name);
        if (item.best_tag || item.popular_tag)
        {
            // A pack with both tags shows as the best offer.
            pack.SetCloud(item.best_tag ? BEST_OFFER : POPULAR);
        }
    }

    public ShopItemController CreatePanelAndSetParent(string name)
    {
        var card = new ShopItemView(name);
        view.shopListParent.Children.Add(card);
        var entry = card.AddFadeAnimator();
        entry.SetTrigger("Hide");
        // The count already includes this card, so the first waits 0.05 and the third 0.15, and
        // the cards fade in one after another. This relies on PopulateList clearing the row first.
        entry.CallAfter(view.shopListParent.Children.Count * EntryInterval, () => entry.SetTrigger("FadeIn"));
        return card.AddComponent(new ShopItemController(card));
    }

    /// <summary>New VIP points may mean another tier's packs, and a video that pays more.</summary>
    public void RefreshAfterBuy()
    {
        SetVipStatus();
        PopulateList(currentCurrency);
        ShowVideoReward();
    }

    public void CheckIfCanShowAd()
    {
        view.videoButton.Active = VideoAdController.CanShowVideoAdInShop() && !videoCooldownActive;
        ShowVideoReward();
    }

    public void ShowAd()
    {
        // The cooldown starts first, so the check on the next line hides the button before the
        // video is asked for.
        StartVideoCooldown();
        CheckIfCanShowAd();
        VideoAdController.WatchVideoAdInShop();
    }

    public void StartVideoCooldown()
    {
        videoCooldownActive = true;
        // The length is read here, so changing videoCooldownTime affects the next cooldown and not
        // a running one.
        CallAfter(videoCooldownTime, EndVideoCooldown);
    }

    public void EndVideoCooldown()
    {
        videoCooldownActive = false;
        // The end of the cooldown does not bring the button back by itself; an ad must be
        // available too.
        CheckIfCanShowAd();
    }

    public void OnAdReceived() => CheckIfCanShowAd();

    /// <summary>
    /// The flag is not needed here, because the button depends only on the ad and the cooldown.
    /// </summary>
    public void OnAdFinished(bool giveReward) => CheckIfCanShowAd();

    public void OnWatchVideoInSuccess() => CheckIfCanShowAd();

    protected override void OnStarted()
    {
        view.Tabs.Changed = tab => OpenTab((IAPType)tab);
        view.videoButton.Clicked = ShowAd;
        AdManager.RewardedVideoLoadedEvent += OnAdReceived;
        AdManager.RewardedVideoClosedEvent += OnAdFinished;
        PlayerData.OnVipClubPointsChange += RefreshAfterBuy;
        CheckIfCanShowAd();
    }

    /// <summary>
    /// The events are static, so a handler left on them would keep this controller referenced and
    /// refresh a destroyed page.
    /// </summary>
    protected override void OnDestroyed()
    {
        AdManager.RewardedVideoLoadedEvent -= OnAdReceived;
        AdManager.RewardedVideoClosedEvent -= OnAdFinished;
        PlayerData.OnVipClubPointsChange -= RefreshAfterBuy;
    }

    private void OpenTab(IAPType currency)
    {
        currentCurrency = currency;
        SwitchButtons(currency);
        PopulateList(currency);
    }

    private void ShowVideoReward() =>
        view.videoButton.Localized("shop_video", ValueShortForm.Grouped(VideoAdController.SoftAmountFromVideoInShop()));
}
