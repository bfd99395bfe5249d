using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Protocol.Backend;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Welcomes a new player and invites him to change his generated nickname.</summary>
public sealed class FirstGameOpenPopUp(TextField input, Label facebookReward) : Component
{
    public const string LOCALIZATION_ID = "tap_here";

    public static void OpenPrivacyPolicyAction() =>
        Application.Current.Host.Device.OpenUrl(GameSettings.Current.Resolve(ContentPaths.PrivacyPolicy));

    public void SetInputFirstText() => input.Text = $"{PlayerData.Nick} {LocalizationManager.GetText(LOCALIZATION_ID)}";

    public void SetOnlyName() => input.Text = PlayerData.Nick;

    public void SetRewardText() =>
        facebookReward.Localized("welcome_social", Figures.Plain(GameData.Instance.globalVars.facebookLoginAward));

    public void ChangeNick(string nick)
    {
        PlayerData.Nick = nick;
        SetInputFirstText();
    }

    public void ClosePopUp() => GameObject.Destroy();

    /// <summary>No social network is connected to the game, so this only closes the panel.</summary>
    public void ConnectToFacebook() => ClosePopUp();

    protected override void OnStarted()
    {
        SetInputFirstText();
        SetRewardText();

        // A generated nickname lives in memory only, and the player must find the one he was welcomed by at the next start.
        PlayerData.SaveGrefs1();
    }
}
