/*
 * Shows a table with eight chairs, a caption and a cancel button that acts like the back key. The
 * constructor starts an endless loop that calls LightChairs with the lap's progress from 0 to 1,
 * and each chair derives its opacity from that and its index, so no chair keeps state.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Shown while the matchmaker looks for a seat: a table round which a light goes from chair to chair.</summary>
internal sealed class SearchPanel : MenuPanel
{
    private const int Chairs = 8;
    private const float LapSeconds = 2.4f;

    private static readonly Vector2 ChairOrbit = new(290, 146);

    private readonly Widget[] chairs = [.. Enumerable.Range(0, Chairs).Select(CreateChair)];

    public SearchPanel() : base("Search")
    {
        var table = new Widget { Size = new Vector2(680, 380) };
        table.Children.Add([new MiniTable(new Vector2(540, 270)), new Image("Art/logo", 104) { Anchor = Anchor.Center }, .. chairs]);
        Widget[] elements =
        [
            table,
            new Label("", 32, FontWeight.Bold).Localized("menu_searching"),
            new Button("Cancel") { Width = 220, Clicked = EscapeButtonEventController.EscapeAction }.Localized("cancel_popup_button"),
        ];
        var column = new Column { Anchor = Anchor.Center, Spacing = 28 };
        column.Children.Add(elements);
        Children.Add(column);
        SetEntry(elements);
        AddComponent(new Animator().Loop("Search", LapSeconds, LightChairs)).Play("Search");
    }

    private static Widget CreateChair(int index)
    {
        // In half turns, as CosPi and SinPi expect: chair 0 is at the right, and chair 2, with
        // 0.5, at the bottom.
        var turn = 2f * index / Chairs;
        var direction = new Vector2(float.CosPi(turn), float.SinPi(turn));

        // The table is squarer than an ellipse, so the chairs at its corners stand further out.
        var reach = index % 2 == 0 ? 0.94f : 1.1f;
        return new Widget
        {
            Anchor = Anchor.Center,
            Position = direction * ChairOrbit * reach,
            Padding = 4,
            Background = Theme.Pill with { Border = Theme.Hairline },
            Children = { new AvatarView(68, $"{index + 2}") },
        };
    }

    private void LightChairs(float lap)
    {
        // The loop also runs while the panel is hidden, so the check saves the work then.
        for (var i = 0; IsVisible && i < Chairs; i++)
        {
            // The part of a lap since the light reached this chair; adding 1 keeps it from going
            // negative. At lap 0.5, chair 4 gives 0 and has the minimum of 0.15, chair 3 gives
            // 0.125 and is fully lit, and chair 0 gives 0.5 and has faded to 0.4.
            var sinceLit = (lap + 1 - ((float)i / Chairs)) % 1;
            ((Widget)chairs[i].Children[0]).Opacity = Math.Max(0.15f, Math.Min(sinceLit * Chairs, 1.2f - (1.6f * sinceLit)));
        }
    }
}
