/*
 * Lays out an opponent's seat: a small centred plate with name and stack, and two sets of card
 * poses, held and shown. The side of the avatar that the held cards take follows from where the
 * seat lies, and the base view uses the same side to place the badges opposite.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>An opponent. His cards lie small beside him, towards the middle of the table, and come before him at a showdown.</summary>
public sealed class OpponentSeatView : SeatView
{
    private const float AvatarSize = 72;
    private const float CardWidth = 56;
    private const float HeldScale = 0.62f;

    private static readonly BoxStyle EmptyChair = new(0xFF151733, BoxStyle.Round) { Border = Theme.Hairline, BorderWidth = 1.5f };

    /// <summary>Marks the place while nobody sits there.</summary>
    public readonly Widget Vacancy;

    public OpponentSeatView(int seat) : base(seat, AvatarSize, CardSide(seat), CreateCards(seat))
    {
        Plate.Size = new(132, 46);
        Plate.Children.Add(new Column
        {
            Anchor = Anchor.Center,
            Fill = Axes.X,
            Padding = (8, 3, 8, 0),
            Children = { nickName, Common.money },
        });
        // Not added to the view's children: the view is inactive while the seat is empty, which is
        // just when this must be seen.
        Vacancy = new Widget("Vacancy")
        {
            Size = new(56),
            Background = EmptyChair,
            Children = { new Image("Art/Icons/person", 26) { Anchor = Anchor.Center, Tint = Theme.DimText.Faded(0.3f) } },
        }.At(Center);
    }

    private static int CardSide(int seat) => TableLayout.Seats[seat].X < TableLayout.Table.X ? 1 : -1;

    private static PlayersCardController CreateCards(int seat)
    {
        var (center, side) = (TableLayout.Seats[seat], CardSide(seat));
        return new PlayersCardController(
            CardWidth,
            held: [Held(43, 10, rotation: -4), Held(59, 11, rotation: 14)],
            shown: [new(center + new Vector2(-28, 2)), new(center + new Vector2(28, 2))]);

        // Written for cards on the right; a side of -1 mirrors them, so (43, 10) turned by -4
        // becomes (-43, 10) turned by 4.
        CardPose Held(float x, float y, float rotation) => new(center + new Vector2(side * x, y), side * rotation, HeldScale);
    }
}
