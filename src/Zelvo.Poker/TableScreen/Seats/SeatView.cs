/*
 * Arranges a seat in three layers, body, cards and marks, and gives it an animator whose named
 * states are the looks that the controller triggers. The body holds avatar, ring, plate and
 * badges; subclasses fill the plate and may add to the body. The looks meet in SetLook, which sets
 * brightness, greyness and the action pill together, so that a state replaces what the one before
 * it left. A seat starts inactive and comes into view through Appear.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>A seat's layer of the table: the player, his cards and the looks that he goes through.</summary>
public abstract class SeatView : Widget
{
    private const float PlateGap = 3;
    private const float OutBrightness = 0.62f;

    /// <summary>A street's last action stays readable while the next cards come.</summary>
    private const float StatusLinger = 0.6f;

    private static readonly Vector2 BodySize = new(560, 260);
    private static readonly BoxStyle QuietPlate = Theme.Plate with { Radius = 12 };
    /// <summary>
    /// Copies QuietPlate, which has to be declared above it, since static fields are initialised in
    /// the order of the text.
    /// </summary>
    private static readonly BoxStyle LitPlate =
        QuietPlate with { Border = Theme.Gold, BorderWidth = 2, Shadow = new(Theme.Gold.Faded(0.55f), 12) };
    private static readonly BoxStyle Rim =
        new(Theme.PanelLight, Theme.Night, BoxStyle.Round) { Border = Theme.Hairline, Shadow = Theme.LowShadow };

    public readonly CommonObjects Common;
    public readonly Animator Animator;
    public readonly AmountPill Winnings;
    public readonly Label nickName = new("", 14) { Name = "Nickname", Fill = Axes.X, Align = Align.Center, MayBeCut = true };

    /// <summary>Has the avatar in its middle.</summary>
    protected readonly Widget Body = new("Player") { Size = BodySize };

    protected readonly Widget Plate = new("Plate") { Anchor = Anchor.Center, Origin = Anchor.Top, Background = QuietPlate };

    private readonly Widget glow =
        new("Glow") { Anchor = Anchor.Center, Background = Theme.Glow(Theme.Text.Faded(0.55f)), Opacity = 0 };

    /// <param name="cardSide">1 when the cards lie to the right of the avatar, -1 for the left.</param>
    protected SeatView(int seat, float avatarSize, int cardSide, PlayersCardController cards) : base($"Seat{seat}")
    {
        (Fill, Active, Center, Cards, Common) = (Axes.Both, false, TableLayout.Seats[seat], cards, new CommonObjects(avatarSize));
        Winnings = new AmountPill($"Winnings{seat}", 17, Theme.Gold).At(TableLayout.Bets[seat]);

        // Offsets count from the avatar's centre. For an avatar of 72 the plate's top lies at 36 +
        // 3 = 39 and the action pill at -36 - 14 = -50, just above the avatar.
        var radius = avatarSize / 2;
        (glow.Size, Plate.Y, Common.colorIndicator.Y) = (new Vector2(avatarSize * 2.1f), radius + PlateGap, -radius - 14);
        // Level, gem and dealer button take the side away from the cards: with cards on the right,
        // -cardSide makes their X negative.
        Common.level.Position = new(-cardSide * (radius + 2), radius - 18);
        Common.gemImage.Position = new(-cardSide * (radius + 2), 18 - radius);
        Common.dealer.Position = new(-cardSide * (radius + 32), radius - 14);
        Body.Children.Add([glow, Plate, new Widget { Anchor = Anchor.Center, Size = new(avatarSize + 8), Background = Rim }]);
        Body.Children.Add([Common.avatarImage, Common.timePanel, Common.level, Common.gemImage]);
        // A second box in the body's place, added after the cards so that they do not cover the
        // dealer button and the action pill. It also keeps both out of the body's scaling and
        // greying.
        var marks = new Widget("Marks") { Size = BodySize, Children = { Common.dealer, Common.colorIndicator } };
        Children.Add([Body.At(Center), new Widget("Cards") { Fill = Axes.Both }.With(cards), marks.At(Center)]);
        Animator = AddComponent(CreateAnimator());
    }

    public Vector2 Center { get; }

    public PlayersCardController Cards { get; }

    /// <summary>The action shown holds for the rest of the hand, so a new street leaves it.</summary>
    public bool KeepsStatus { get; set; }

    /// <summary>Marks the seat whose turn it is, or that is being paid.</summary>
    public void SetLit(bool lit)
    {
        Plate.Background = lit ? LitPlate : QuietPlate;
        glow.FadeTo(lit ? 1 : 0);
    }

    public void Appear()
    {
        (Active, Opacity, Body.Scale) = (true, 0, 0.7f);
        this.FadeTo(1);
        Body.ScaleTo(1, ease: Ease.OutBack);
    }

    /// <summary>
    /// Losing hides the action while folding keeps it in sight; both dim the player. "active"
    /// clears his previous action as his new turn begins.
    /// </summary>
    private Animator CreateAnimator() => new Animator()
        .State("Opponent_idle", () => SetLook(isOut: false, status: 0))
        .State("Opponent_lose", () => SetLook(isOut: true, status: 0))
        .State("Opponent_fold", () => SetLook(isOut: true, status: 1))
        .State("active", () => SetLook(isOut: false, status: 0))
        .State("StatusWithNoScale", () => SetLook(isOut: false, status: 1))
        .State("StatusWithScale", () =>
        {
            SetLook(isOut: false, status: 1);
            Common.colorIndicator.Scale = 1.5f;
            Common.colorIndicator.ScaleTo(1, ease: Ease.OutBack);
        })
        .State("Idle", () =>
        {
            if (!KeepsStatus)
            {
                Common.colorIndicator.FadeTo(0).After(StatusLinger);
            }
        });

    private void SetLook(bool isOut, float status)
    {
        Body.BrightenTo(isOut ? OutBrightness : 1);
        Body.GrayTo(isOut ? 0.6f : 0);
        // A fade left over from "Idle" could still be waiting out its delay and would hide the
        // status set next. The pill is greyed separately because it lies outside the body.
        Common.colorIndicator.StopTween(nameof(Opacity));
        (Common.colorIndicator.Opacity, Common.colorIndicator.Grayscale) = (status, isOut ? 0.6f : 0);
    }
}
