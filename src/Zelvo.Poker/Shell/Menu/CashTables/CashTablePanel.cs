/*
 * Builds the frame of a cash-table panel: a title, a table scene beside a column of details, and
 * below them a slider with the confirm button. Derived panels fill Details and label Confirm in
 * their own constructors, which run after this one. Their controllers then drive Steps, Piles and
 * Confirm.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The layout that the table chooser and the buy-in share: a table with chips, details, a slider and one button.</summary>
internal abstract class CashTablePanel : MenuPanel
{
    public readonly ChipPiles Piles = new() { Anchor = Anchor.Center };
    public readonly StepSlider Steps = new();
    public readonly Button Confirm = new("Confirm") { Size = new Vector2(280, 64), FontSize = 24, Style = Theme.GreenButton };

    /// <summary>
    /// Empty here; a derived panel adds its rows after this constructor has already placed the
    /// column.
    /// </summary>
    protected readonly Column Details = new() { Fill = Axes.X, Spacing = 12 };

    protected CashTablePanel(string name, string titleId, Action showInfo) : base(name)
    {
        // The sunburst's centre of 178 is half the scene's height of 356, so the rays start level
        // with the middle of the table.
        var scene = new Widget
        {
            Size = new Vector2(560, 356),
            Background = Theme.Well,
            Children =
            {
                new Widget { Fill = Axes.Both, Background = new Sunburst(Theme.Well.Radius, CenterY: 178) },
                new MiniTable(new Vector2(496, 268)) { Children = { Piles } },
            },
        };
        var controls = new Row { Fill = Axes.X, Spacing = 32, Children = { Steps, Confirm } };
        Children.Add([
            new MenuTitle(titleId, showInfo),
            new Column
            {
                Anchor = Anchor.Top,
                Y = MenuTitle.Bottom + 8,
                Width = 1088,
                Padding = 32,
                Spacing = 28,
                Background = Theme.Sheet,
                Children = { new Row { Fill = Axes.X, Spacing = 32, Children = { scene, Details } }, controls },
            },
        ]);
        // The scene, details and controls are passed as separate pieces, so a new block must be
        // added here to take part in the entry.
        SetEntry(scene, Details, controls);
    }

    protected static Label CreateFigure(string name, float size) => new("", size, FontWeight.Bold) { Name = name };

    /// <summary>A figure under its caption.</summary>
    protected static Column Fact(string captionId, Label figure) => new()
    {
        Fill = Axes.X,
        Height = 136,
        Padding = (16, 0),
        Spacing = 4,
        Justify = Align.Center,
        Background = Theme.Well,
        Children = { new Label("", 18) { Color = Theme.DimText }.Localized(captionId), figure },
    };
}
