/*
 * Polls the player's tokens and rewards each frame, but redraws a day's tile or the bottom line
 * only when its Watch reports a change. OnCreated wires the buttons; a click claims through
 * PlayerData and then runs the same refresh methods, so the screen follows at once. Days are
 * counted from 1 in CollectTokenForDay, but from 0 in dayOffers, the view's tiles and the Weekdays
 * lists.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Trades each weekday's tokens for chips, and a win on all seven days for the grand reward.</summary>
public sealed class WeeklyCollectionController : Component
{
    private readonly CollectionPanel view;
    private readonly Widget collectCloud;
    private readonly Watch<(int Tokens, long Reward)>[] dayOffers = [.. GameData.dayOfWeek.Select(_ => new Watch<(int, long)>())];
    private readonly Watch<(bool Complete, long Reward)> weekOffer = new();

    /// <param name="view">The screen.</param>
    /// <param name="collectCloud">The menu's hint that there is something to claim.</param>
    internal WeeklyCollectionController(CollectionPanel view, Widget collectCloud) =>
        (this.view, this.collectCloud) = (view, collectCloud);

    public static void InfoButtonAction() => PopupContent.CollectionPopup();

    public void PopulatChips()
    {
        for (var i = 0; i < dayOffers.Length; i++)
        {
            var day = GameData.dayOfWeek[i];
            // Both values are on the tile, so a change in either redraws it. The first call draws
            // every tile, because a new Watch reports a change.
            if (dayOffers[i].Changed((PlayerData.GetDayOfWeekTokens(day), PlayerData.WeekTokenReward(day))))
            {
                ShowDay(i, day);
            }
        }

        SetBottomInformation();
    }

    /// <summary>
    /// One claimable day is enough to show the hint. It is set at the start and after a claim, not
    /// in each frame.
    /// </summary>
    public void SetCollectCloud() => collectCloud.Active = GameData.dayOfWeek.Any(PlayerData.CanCollectWeekToken);

    public void SetBottomInformation()
    {
        var (complete, reward) = (PlayerData.CanWeekCollectionPageFromCallendarReward(), PlayerData.CalendarReward);
        if (weekOffer.Changed((complete, reward)))
        {
            view.coinsForAllText.Localized("collection_week_reward", ValueShortForm.ShortState(reward));
            view.ShowWeekComplete(complete);
        }
    }

    /// <summary>1 is Monday and 7 Sunday.</summary>
    public void CollectTokenForDay(int i)
    {
        // GetDay turns any number outside 2 to 7 into Monday, so without this check a 0 or a 9
        // would claim Monday's tokens.
        if (i >= 1 && i <= dayOffers.Length)
        {
            PlayerData.CollectWeekToken(DaysCollectionController.GetDay(i));
        }

        SetCollectCloud();
        PopulatChips();
    }

    public void CollectAllWeekRewardButtonAction()
    {
        if (PlayerData.CanWeekCollectionPageFromCallendarReward())
        {
            PlayerData.CollectWeekCollectionPageFromCallendar();
        }

        SetCollectCloud();
        SetBottomInformation();
        // Rebuilds the day strips at once, whether or not the reward was claimed.
        DaysCollectionController.RefreshAll();
    }

    protected override void OnCreated()
    {
        view.claimAllButton.Clicked = CollectAllWeekRewardButtonAction;
        foreach (var (index, tile) in view.chipsCollection.Index())
        {
            // Each pass has its own index, so each button keeps its own day: the third tile calls
            // CollectTokenForDay(3), which is Wednesday.
            tile.button.Clicked = () => CollectTokenForDay(index + 1);
        }
    }

    protected override void OnStarted()
    {
        PopulatChips();
        SetCollectCloud();
    }

    protected override void Update() => PopulatChips();

    private void ShowDay(int index, DayOfWeek day)
    {
        var tile = view.chipsCollection[index];
        tile.SetChipsImage(Weekdays.chipsSprites[index]);
        tile.SetDayText(Weekdays.daysNameLangIds[index]);
        tile.SetAmount(PlayerData.GetDayOfWeekTokens(day));
        if (PlayerData.CanCollectWeekToken(day))
        {
            tile.SetCanClaim(PlayerData.WeekTokenReward(day));
        }
        else
        {
            tile.SetNotYet();
        }
    }
}
