using System.Numerics;
using Zelvo.Poker.Engine;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>Where things lie on the canvas. Every point is a centre.</summary>
internal static class TableLayout
{
    public const int SeatCount = GameRules.maxTablePositions;
    public const int BoardSize = 5;
    public const float BoardCardWidth = 80;

    /// <summary>Between the controls and the canvas's edge.</summary>
    public const float Inset = 20;

    public static readonly Vector2 Table = new(640, 326);
    public static readonly Vector2 TableSize = new(1016, 440);
    public static readonly Vector2 Deck = new(640, 124);
    public static readonly Vector2 Pot = new(640, 204);
    public static readonly Vector2 UnderBoard = new(640, 378);

    /// <summary>The avatars, clockwise from the local player's.</summary>
    public static readonly Vector2[] Seats =
    [
        new(560, 508), new(312, 500), new(100, 366), new(180, 158), new(456, 72),
        new(824, 72), new(1100, 158), new(1180, 366), new(968, 500),
    ];

    public static readonly Vector2[] Bets =
    [
        new(560, 415), new(384, 416), new(276, 356), new(322, 240), new(462, 190),
        new(818, 190), new(958, 240), new(1004, 356), new(896, 416),
    ];

    public static readonly Vector2[] cardsOnTableDestinations =
        [.. Enumerable.Range(-BoardSize / 2, BoardSize).Select(slot => new Vector2(Table.X + (slot * (BoardCardWidth + 10)), 296))];

    /// <summary>Centres a widget on a point of its parent.</summary>
    public static T At<T>(this T widget, Vector2 point) where T : Widget
    {
        (widget.Origin, widget.Position) = (Anchor.Center, point);
        return widget;
    }
}
