/*
 * Moves one card view between poses and switches its look through named animator states. Create
 * builds the hidden view and attaches this component to it; Place or Fly then makes the card
 * visible, and MoveTo carries it on from wherever it lies. Poses use position, rotation and scale,
 * while the win and lose marks use highlight, dimming and offset, so a mark never changes the
 * pose.
 */
using System.Numerics;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>One card on the table, with the moves and looks that it goes through in a hand.</summary>
public sealed class CardSpritesController : Component
{
    /// <summary>
    /// Fly divides this by the view's own width to get the starting scale, so a card 76 wide leaves
    /// the deck at 38 / 76 = 0.5.
    /// </summary>
    private const float WidthInDeck = 38;
    private const float RotationInDeck = -90;
    private const float FlipDelay = 0.15f;
    private const float Lift = 10;

    public readonly Animator animator;

    private CardSpritesController(CardView view)
    {
        View = view;
        // The names are shared with callers: PlayersCardController sets "StrokeOn", "ToDark" and
        // "SizeDown" on this animator directly, so a state renamed here must be renamed there too.
        animator = view.AddComponent(new Animator()
            .State("CardHide", Hide)
            .State("CardIdle", () => (View.FaceUp, View.Highlighted, View.Dimmed) = (true, false, false))
            .State("Deal", () => View.Flip().After(FlipDelay))
            .State("SizeUp", () => Mark(lit: true, dark: false, Lift))
            .State("StrokeOn", () => Mark(lit: true, dark: false, 0))
            .State("ToDark", () => Mark(lit: false, dark: true, 0))
            .State("SizeDown", () => Mark(lit: false, dark: false, 0)));
    }

    public CardView View { get; }

    /// <summary>A hidden card whose position is its centre.</summary>
    public static CardSpritesController Create(float width)
    {
        var view = new CardView(width) { Name = "Card", Origin = Anchor.Center, Active = false };
        return view.AddComponent(new CardSpritesController(view));
    }

    public void SetCardGraphics(CardSuit suit, CardRank rank) => View.Card = new Card(suit, rank);

    public bool CheckIsCardMatch(CardSuit suit, CardRank rank) => View.Card is { } card && card.suit == suit && card.rank == rank;

    public void HideCard() => animator.Play("CardHide");

    public void PlayIdle() => animator.Play("CardIdle");

    public void ShowdownWin() => animator.SetTrigger("SizeUp");

    public void ShowdownLose() => animator.SetTrigger("ToDark");

    public void ShowdownSizeDownCard() => animator.SetTrigger("SizeDown");

    public void Place(CardPose pose)
    {
        // Ends a move that is still running, which would otherwise pull the card away from the new
        // pose.
        View.StopTween(nameof(CardPose));
        (View.Active, View.Position, View.Rotation, View.Scale) = (true, pose.Center, pose.Rotation, pose.Scale);
    }

    /// <summary>Takes the card off the deck.</summary>
    public void Fly(Vector2 deck, CardPose to, float seconds)
    {
        // Must come before MoveTo, which reads its starting pose from the view.
        Place(new CardPose(deck, RotationInDeck, WidthInDeck / View.Width));
        MoveTo(to, seconds);
    }

    public void MoveTo(CardPose to, float seconds)
    {
        // Taken once, before the tween starts. Blend overwrites these view values at each step, so
        // reading them there would make the move start anew from every step.
        var from = new CardPose(View.Position, View.Rotation, View.Scale);
        View.Animate(nameof(CardPose), 0, 1, seconds, Blend, Ease.OutSine);

        void Blend(float t) => (View.Position, View.Rotation, View.Scale) =
            (Vector2.Lerp(from.Center, to.Center, t), float.Lerp(from.Rotation, to.Rotation, t), float.Lerp(from.Scale, to.Scale, t));
    }

    private void Hide()
    {
        // Comes first, since a running move, slide or fade would write over the values reset
        // below. Opacity is among them because a mucked card has been faded to 0.
        View.StopTweens();
        (View.Active, View.FaceUp, View.Highlighted, View.Dimmed, View.Offset, View.Opacity) =
            (false, false, false, false, Vector2.Zero, 1);
    }

    private void Mark(bool lit, bool dark, float lift)
    {
        (View.Highlighted, View.Dimmed) = (lit, dark);
        // A lift of 10 slides the card to an offset of -10, and a lift of 0 brings it back onto
        // its pose.
        View.SlideTo(new Vector2(0, -lift), ease: Ease.OutBack);
    }
}
