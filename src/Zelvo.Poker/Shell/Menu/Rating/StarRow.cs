/*
 * Holds the five stars of a rating and lights them. A click goes from Star.OnClick to Choose,
 * which stores the number, makes the stars bounce, relights the row and then raises Changed. A
 * change in a star's state, such as hovering, goes straight to Relight. Each star has a dim
 * picture that stays and a gold Light whose opacity shows the state.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Five stars, lit up to the one chosen, and faintly up to the one under the pointer.</summary>
internal sealed class StarRow : Row
{
    private const float Side = 68;
    private const float HoverOpacity = 0.4f;

    private readonly Star[] stars;

    public StarRow() : base("Stars")
    {
        (Fill, Justify, Padding, Margin, Background) = (Axes.X, Align.Center, 12, (0, 12, 0, 16), Theme.Well);
        stars = [.. Enumerable.Range(1, 5).Select(number => new Star(this, number))];
        Children.Add(stars);
    }

    /// <summary>0 until a star is clicked.</summary>
    public int Chosen { get; private set; }

    public Action? Changed { get; set; }

    private void Choose(int number)
    {
        // Set before Relight and Changed, so that both see the new number.
        Chosen = number;
        foreach (var (index, star) in stars.Take(number).Index())
        {
            // Each star starts 0.04 after the one before it, so the third waits 0.08.
            star.Light.ScaleTo(1.2f, 0.1f).After(index * 0.04f).Then(() => star.Light.ScaleTo(1, Theme.Quick));
        }

        Relight();
        Changed?.Invoke();
    }

    private void Relight()
    {
        // Gives -1 when no star is hovered, and then no index passes the test below.
        var hovered = Array.FindIndex(stars, star => star.IsHovered);
        foreach (var (index, star) in stars.Index())
        {
            // Chosen counts from 1 and hovered from 0, hence < for one and <= for the other. With
            // Chosen 2 and the pointer on the fourth star, two stars are full, the next two faint
            // and the last dark.
            star.Light.FadeTo(index < Chosen ? 1 : index <= hovered ? HoverOpacity : 0, Theme.Quick);
        }
    }

    private sealed class Star : Clickable
    {
        public readonly Image Light = new("Art/Icons/star", Side) { Anchor = Anchor.Center, Tint = Theme.Gold, Opacity = 0 };

        private readonly StarRow row;
        private readonly int number;

        public Star(StarRow row, int number) : base($"Star{number}")
        {
            (this.row, this.number, Size) = (row, number, new Vector2(Side + 20, Side + 8));
            Children.Add([new Image("Art/Icons/star", Side) { Anchor = Anchor.Center, Tint = Theme.DimText.Faded(0.3f) }, Light]);
        }

        protected override void OnClick()
        {
            base.OnClick();
            row.Choose(number);
        }

        protected override void OnStateChanged()
        {
            base.OnStateChanged();
            row.Relight();
        }
    }
}
