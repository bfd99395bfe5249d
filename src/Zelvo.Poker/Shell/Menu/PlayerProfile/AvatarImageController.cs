/*
 * A button that shows one avatar picture, with a gold ring when marked. AvatarPanelController
 * creates the choices and decides which is marked.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One avatar to choose.</summary>
public sealed class AvatarImageController : Button
{
    /// <summary>
    /// The margin of 8 keeps the picture clear of the ring, which is 4 wide.
    /// </summary>
    public readonly Widget avatarImage = new("Picture") { Fill = Axes.Both, Margin = 8 };

    private static readonly ButtonStyle Ringed = new(Theme.Pill with { Border = Theme.Gold, BorderWidth = 4 }, Theme.Text);

    public AvatarImageController(string name) : base(name)
    {
        (Size, Style) = (new Vector2(116), Theme.PlainButton);
        Children.Add(avatarImage);
    }

    public void SetImage(IArtwork sprite) => avatarImage.Background = sprite;

    public void Mark(bool isCurrent) => Style = isCurrent ? Ringed : Theme.PlainButton;
}
