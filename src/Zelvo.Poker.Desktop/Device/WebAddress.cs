namespace Zelvo.Poker.Desktop;

internal static class WebAddress
{
    /// <summary>The address if it is an http or https one, else null.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
