/*
 * Listens to PlayerData.OnLevelUp from its start until it is destroyed. Each event fills the
 * banner, plays its entrance and books the hiding four seconds later.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>Shows each new level and its rewards for a few seconds.</summary>
public sealed class LevelUpPopupController(LevelUpBanner banner) : Component
{
    private const float SecondsShown = 4;

    public void ShowLevelUpPopup(string lv, string soft)
    {
        (banner.levelText.Text, banner.softText.Text) = (lv, soft);
        banner.vipText.Text = Figures.Plain(GameData.Instance.globalVars.vipPointsFromLvUp);
        (banner.Opacity, banner.TakesInput) = (1, true);
        banner.PlayEntry();
        CallAfter(SecondsShown, HideTapAction);
    }

    /// <summary>
    /// The banner turns invisible and deaf to input but is not destroyed, so the next level-up can
    /// show it again.
    /// </summary>
    public void HideTapAction() => (banner.Opacity, banner.TakesInput) = (0, false);

    public void SetListener() => PlayerData.OnLevelUp += ShowLevelUpPopup;

    public void DelListener() => PlayerData.OnLevelUp -= ShowLevelUpPopup;

    protected override void OnCreated() => HideTapAction();

    protected override void OnStarted() => SetListener();

    /// <summary>
    /// The event belongs to PlayerData and would otherwise keep calling into a destroyed banner.
    /// </summary>
    protected override void OnDestroyed() => DelListener();
}
