namespace Zelvo.Ui;

/// <summary>A button's box, if it has one, and the colour of its caption and icon.</summary>
public sealed record ButtonStyle(BoxStyle? Box, SKColor Foreground)
{
    /// <summary>The same with fully round ends.</summary>
    public ButtonStyle Rounded() => this with { Box = Box is null ? null : Box with { Radius = BoxStyle.Round } };
}
