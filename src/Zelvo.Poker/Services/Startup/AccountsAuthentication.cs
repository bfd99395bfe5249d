/*
 * Logs the player in at start-up and turns to a new account when no saved id exists. Init prepares
 * the backend's title and Login starts a call whose callbacks end in LoginSuccess or LoginFailed,
 * for an old account and a new one alike. The component, the subscribers and the error popup are
 * kept in one shared State, so a popup opened by one failed attempt can be closed by a later one
 * that succeeds.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Services;

/// <summary>
/// The login at start-up: with the saved id, or with a new account. It makes one attempt for each <see cref="Init"/>.
/// </summary>
public sealed class AccountsAuthentication : Component
{
    /// <summary>Raised for every attempt that fails. Whoever starts the game decides when to try again.</summary>
    public static event Action LoginFailedEvent
    {
        add => Own.LoginFailed += value;
        remove => Own.LoginFailed -= value;
    }

    public static AccountsAuthentication? instance => Own.Instance;

    private static State Own => Application.Shared<State>();

    public static void Init()
    {
        Log("Init");
        Own.Instance = CreationHelper.SpawnScriptInstance<AccountsAuthentication>(null);
        // The title has to be set before Login makes its first call to the backend.
        PlayFabAuthentication.Init(GameSettings.Current.TitleId);
        PlayFabPluginSettings.LogEnable = PlayFabPluginSettings.ServerLogEnable = true;
        Own.Instance.Login();
    }

    public void Login() => PlayFabAuthentication.LoginWithCustomID(LoginWithCustomIDSuccess, LoginWithCustomIDFail);

    private static void LoginWithCustomIDSuccess()
    {
        Log("LoginWithCustomIDSuccess");
        LoginSuccess();
    }

    private static void LoginWithCustomIDFail(ErrorType errorType, string msg)
    {
        Log($"LoginWithCustomIDFail - {errorType}, {msg}");
        // Having no saved id is no failure but the way to a new account, so neither popup nor
        // event follows. Other errors must stay out of this branch, or a player who has an id
        // would be given a second account.
        if (errorType == ErrorType.NonAccountSaved)
        {
            PlayFabAuthentication.CreateAccount(CreateAccountSuccess, CreateAccountFail);
        }
        else
        {
            LoginFailed();
        }
    }

    private static void CreateAccountSuccess(string customId)
    {
        Log("CreateAccountSuccess");
        LoginSuccess();
    }

    private static void CreateAccountFail(ErrorType errorType, string msg)
    {
        Log($"CreateAccountFail - {errorType}, {msg}");
        LoginFailed();
    }

    private static void LoginSuccess()
    {
        if (Own.unknownErrorPopup.IsAlive())
        {
            Own.unknownErrorPopup.ForceClose();
        }

        Own.unknownErrorPopup = null;
        PhotonPlayerStateKeeper.Instance.LoginSuccess();
    }

    private static void LoginFailed()
    {
        // A popup left open by an earlier failure is kept, so repeated failures do not pile up
        // popups; the event is raised for each of them all the same.
        if (!Own.unknownErrorPopup.IsAlive())
        {
            Own.unknownErrorPopup = PopupContent.UnknownErrorPopup();
        }

        Own.LoginFailed?.Invoke();
    }

    private static void Log(string text) => Runtime.Log.Info($"[AccountsAuthentication] {text}");

    private sealed class State
    {
        public AccountsAuthentication? Instance;
        public Popup? unknownErrorPopup;
        public Action? LoginFailed;
    }
}
