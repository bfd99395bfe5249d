/*
 * Chooses a clip for each table event and plays it through PlaySound, which lets a clip start once
 * per frame. The set of clips already played is emptied in LateUpdate.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.TableScreen;

/// <summary>The table's sounds.</summary>
public sealed class AudioController : Component
{
    private const int LastToss = 3;
    private const string cardPlayerSwitch = Sounds.CardFlip;
    private const string click_action = Sounds.Click;

    private readonly HashSet<string> playedInFrame = [];
    private int tossCard;

    public void DealCard()
    {
        PlaySound(Sounds.Toss[tossCard]);
        // Runs 0, 1, 2, 0 and so on; clip 3 is kept for EndDeal, which also restarts the cycle.
        tossCard = (tossCard + 1) % LastToss;
    }

    public void EndDeal()
    {
        PlaySound(Sounds.Toss[LastToss]);
        tossCard = 0;
    }

    public void ShowCard() => PlaySound(cardPlayerSwitch);

    /// <summary>
    /// Resetting all three action buttons calls this three times in a row, yet one click sounds.
    /// </summary>
    public void TurnOnButton() => PlaySound(click_action);

    public void SetCardOnTable(int boardIndex)
    {
        if (boardIndex is >= 0 and < TableLayout.BoardSize)
        {
            // The first two board cards use clips 0 and 1, and the later ones clip 3. Other
            // indexes stay silent.
            PlaySound(Sounds.Toss[boardIndex < 2 ? boardIndex : LastToss]);
        }
    }

    public void Bet(BettingResult bet) =>
        PlaySound(bet.chosenOption == BetOption.Fold ? Sounds.Toss[2] : bet.amount > 0 ? Sounds.Chips : click_action);

    /// <summary>Copies of a clip that start together would only add up to a louder one.</summary>
    public void PlaySound(string clip)
    {
        if (playedInFrame.Add(clip))
        {
            Sounds.Play(clip);
        }
    }

    protected override void OnStarted() => OptionsPanelController.ApplyVolume();

    protected override void LateUpdate() => playedInFrame.Clear();
}
