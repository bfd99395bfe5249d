using Zelvo.Connectivity.Internal;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;

// In the game's root namespace, where the name wins over that of the plug-in's namespace.
namespace Zelvo.Poker;

/// <summary>The game's test for a usable connection, and the no-internet popup that is up while there is none.</summary>
public sealed class Connectivity : ConnectivityBase
{
    private Popup? currentPopup;

    /// <summary>Raised when a returning connection has closed the no-internet popup.</summary>
    public static event Action? NoNetPopupHiddenEvent
    {
        add => Shared.NoNetPopupHidden += value;
        remove => Shared.NoNetPopupHidden -= value;
    }

    public static Connectivity Instance => Shared.instance ?? Create();

    private static State Shared => Application.Shared<State>();

    public static void Init() => _ = Instance;

    public static bool IsInternetConnected() => Instance.IsConnected() && Instance.IsConnectedFast();

    public void NetworkStateChangeEvent(bool isConnected)
    {
        Log.Info($"[Connectivity] Network state changed to: {isConnected}");
        if (!isConnected && !currentPopup.IsAlive())
        {
            currentPopup = PopupContent.NoInternetConnectionPopup();
        }
        else if (isConnected && currentPopup.IsAlive())
        {
            currentPopup.ForceClose();
            currentPopup = null;
            Shared.NoNetPopupHidden?.Invoke();
        }
    }

    private static Connectivity Create()
    {
        var instance = Shared.instance = CreationHelper.SpawnScriptInstance<Connectivity>();
        instance.GameObject.Name = nameof(Connectivity);
        instance.GameObject.SurvivesSceneLoads = true;
        instance.InitInternal();
        instance.Register();
        onNetworkStateChangeEvent += instance.NetworkStateChangeEvent;
        return instance;
    }

    private sealed class State
    {
        public Connectivity? instance;
        public Action? NoNetPopupHidden;
    }
}
