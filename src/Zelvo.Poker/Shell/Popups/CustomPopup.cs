namespace Zelvo.Poker.Shell;

/// <summary>For a template that needs nothing beyond what every popup does.</summary>
public sealed class CustomPopup : Popup;
