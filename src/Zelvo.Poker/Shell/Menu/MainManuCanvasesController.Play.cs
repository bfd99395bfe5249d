/*
 * Starts play from the home screen and follows the search for a seat. PlayNow opens the loading
 * overlay and asks the Matchmaker for a game, while cash tables and tournaments reach the same
 * overlay through ShowLoadingIfSearching. StarGamePlay is the callback that loads the table, and
 * ConnectingError the one that removes the overlay and names the problem. The reconnect interface
 * drives the same overlay and the same back step.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

// The first screen with its tutorial, and the search for a seat in which every start of play ends.
public sealed partial class MainManuCanvasesController : IReconnectMenu
{
    private const string TutorialPreference = "menu_tutorial";
    private const int TutorialChips = 100_000;

    private readonly GameTypePanel chooseGameTypePanel = new();
    private readonly SearchPanel loadingPanel = new();

    public static void StarGamePlay() => GameLoader.Create().LoadGameUI();

    public void PlayButtonAction() => PlayNow(PlayTableController.RecommendedTable() is not null);

    public void PlayTutorialButtonAction()
    {
        // Some table of normal speed must have a range that includes the recommended buy-in, both
        // ends counted.
        var buyIn = PlayTableController.RecommendedBuyIn;
        var affordable = GameData.Instance.definedTables.Exists(
            table => table.speed == Table.Speed.Normal && table.buyIn <= buyIn && buyIn <= table.buyInMax);
        PlayNow(affordable);
        // A refused start leaves the bubble in place.
        if (affordable)
        {
            chooseGameTypePanel.tutorialPanel.Active = false;
        }
    }

    /// <summary>
    /// &amp;= can only switch the bubble off. Once hidden it stays hidden here, even if the chips
    /// return to 100,000.
    /// </summary>
    public void CheckIfStillShowTutorial() => chooseGameTypePanel.tutorialPanel.Active &= PlayerData.GetSoftInt() == TutorialChips;

    public void ShowLoadingAction(Widget fromWhereLoading) => OpenOverlay(loadingPanel, fromWhereLoading, BackFromLoadingAction);

    public void BackFromLoadingAction()
    {
        Matchmaker.Instance.StopFinding();
        CloseOverlay();
    }

    public void ConnectingError(MatchmakingError error, string msg)
    {
        Log.Info($"[MainMenuCanvasController] Connecting Error {error} | {msg}");
        Log.Info($"{Matchmaker.Instance.GetHistoryString()}");
        // BackFromLoadingAction stops the search and closes the overlay itself, so a stop by the
        // user needs neither here.
        if (error == MatchmakingError.StoppedByUser)
        {
            return;
        }

        // Does nothing if the error came before the overlay was opened; the popup still follows.
        TakeBackStep(BackFromLoadingAction);
        if (error == MatchmakingError.RoomFull)
        {
            PopupContent.TableFullPopup();
        }
        else
        {
            PopupContent.SearchCancelErrorPopup();
        }
    }

    void IReconnectMenu.ShowConnectingScreen() => ShowLoadingAction(Front);

    void IReconnectMenu.HideConnectingScreen() => TakeBackStep(BackFromLoadingAction);

    void IReconnectMenu.LoadTableScene() => StarGamePlay();

    private void AddHomePanels()
    {
        view.MainCanvas.Children.Add(chooseGameTypePanel);
        view.Overlays.Children.Add(loadingPanel);
        chooseGameTypePanel.PlayNow.Clicked = PlayButtonAction;
        chooseGameTypePanel.tutorialPanel.Play.Clicked = PlayTutorialButtonAction;
    }

    private bool TryShowTutorial()
    {
        var isDue = Preferences.GetInt(TutorialPreference) == 0 && PlayerData.GetSoftInt() == TutorialChips;
        if (isDue)
        {
            chooseGameTypePanel.tutorialPanel.Active = true;
            // Stored when the bubble is shown, not when it is used, so a later start does not show
            // it again.
            Preferences.SetInt(TutorialPreference, 1);
        }

        return isDue;
    }

    private void PlayNow(bool affordable)
    {
        if (!affordable)
        {
            PopupContent.NotEnoughSoftPopup();
            return;
        }

        // The overlay comes before the search, so that an error reported at once finds a back step
        // to take.
        ShowLoadingAction(currentMenuPanel);
        Matchmaker.Instance.FindNormalGame(StarGamePlay, ConnectingError);
    }

    /// <summary>Follows a controller's start. One that was refused, simulated or has failed already has nothing to wait for.</summary>
    private void ShowLoadingIfSearching(bool started)
    {
        // The IsShown test prevents a second overlay entry and a second back step for one search.
        if (started && Matchmaker.Instance.IsWorking && !loadingPanel.IsShown)
        {
            ShowLoadingAction(currentMenuPanel);
        }
    }
}
