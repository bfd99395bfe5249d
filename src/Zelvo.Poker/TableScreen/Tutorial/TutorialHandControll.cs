/*
 * Two routines run side by side from the start: one shows the three clouds in turn and then
 * destroys the game object, the other brings up the pointing hand after a share of the round time.
 * Update cancels the second once the current player is no longer 0. The sheet of hands opens with
 * the second cloud and closes before the third, or on destruction.
 */
namespace Zelvo.Poker.TableScreen;

/// <summary>Leads a new player through his first hand: three hints, and a pointing hand if he lets his turn run low.</summary>
public sealed class TutorialHandControll(TutorialView view, TableSheet handsList) : Component
{
    private const float CloudTime = 10;
    private const float PatienceWithTurn = 0.75f;

    private Routine? showHandEnumerator;

    public void OpenHandsList() => handsList.IsOpen = true;

    public void HideHandsList() => handsList.IsOpen = false;

    public void HideCardsAfterClick()
    {
        view.handsCloud.Active = false;
        HideHandsList();
    }

    protected override void OnStarted()
    {
        StartRoutine(ShowClouds());
        showHandEnumerator = StartRoutine(ShowHand(SeatPanelController.GetRoundTime()));
    }

    protected override void Update()
    {
        if (GamePlayUIController.GetCurrentPlayingPlayer() != 0)
        {
            // Stopping keeps a waiting hand from appearing later; the next line hides one already
            // shown.
            showHandEnumerator?.Stop();
            view.hand.Active = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (handsList.IsAlive())
        {
            HideHandsList();
        }
    }

    private IEnumerator ShowClouds()
    {
        TutorialView.PopUp(view.cardsCloud);
        yield return Wait.Seconds(CloudTime);

        view.cardsCloud.Active = false;
        TutorialView.PopUp(view.handsCloud);
        OpenHandsList();
        yield return Wait.Seconds(CloudTime);

        HideCardsAfterClick();
        TutorialView.PopUp(view.strengthCloud);
        yield return Wait.Seconds(CloudTime);
        GameObject.Destroy();
    }

    private IEnumerator ShowHand(float turnTime)
    {
        // With a round time of 20 seconds the hand appears after 15.
        yield return Wait.Seconds(turnTime * PatienceWithTurn);
        view.hand.Active = true;
    }
}
