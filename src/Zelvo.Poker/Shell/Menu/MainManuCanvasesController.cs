using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Shell;

/// <summary>
/// The menu's navigator: it opens, chains and closes the panels, and starts play. Each group of panels has its file.
/// </summary>
public sealed partial class MainManuCanvasesController : Component
{
    private readonly MenuView view;

    private MainManuCanvasesController(MenuView view)
    {
        this.view = view;
        barInfo = view.AddComponent(new BarInfoController(view));
        currentMenuPanel = chooseGameTypePanel;
    }

    /// <summary>The menu of the scene that is loaded; none at a table.</summary>
    public static MainManuCanvasesController? instance => Shared.Instance.IsAlive() ? Shared.Instance : null;

    /// <summary>The menu has started before in this run.</summary>
    public static bool specialOfferTry => Shared.SpecialOfferTry;

    public BarInfoController barInfo { get; }

    private static State Shared => Application.Shared<State>();

    public static void BuildScene()
    {
        BgSings.EnsureBackground();
        LevelUpBanner.Create();
        var view = new MenuView();
        view.AddComponent(new MainManuCanvasesController(view));
    }

    protected override void OnCreated()
    {
        Shared.Instance = this;
        EscapeButtonEventController.ClearAction();
        AddHomePanels();
        AddCashTablePanels();
        AddFreeChipsPanel();
        AddRaterPanel();
        AddTournamentPanels();
        AddPlayerPanels();
        AddShopPanels();
    }

    protected override void OnStarted()
    {
        if (!TryShowTutorial() && !specialOfferTry)
        {
            SpecialOfferController.TryShowSpecialOffer();
        }

        Shared.SpecialOfferTry = true;
        VideoAdPopups.OfferIfNearlyBroke();
        InitAll();
        chooseGameTypePanel.Show();
        HideBar(view.topDailyBar, "Hide");
        EscapeButtonEventController.emptyStackAction = null;
        CreationHelper.SpawnScriptInstance<ReconnectController>().menu = this;
        Global.menuSceneName = Application.Current.Scenes.ActiveName;
        Global.allowDebugRoomCreation = false;
        TryShowWelcome();
    }

    // The next scene's first frames must not run a step of this one.
    protected override void OnDestroyed() => EscapeButtonEventController.ClearAction();

    private void InitAll()
    {
        StartRoutine(Global.Init());
        tournamentsPanel.SetEntry(tournaments.SetTournamentsPanel());
        TryShowRater();
    }

    private sealed class State
    {
        public MainManuCanvasesController? Instance;
        public bool SpecialOfferTry;
    }
}
