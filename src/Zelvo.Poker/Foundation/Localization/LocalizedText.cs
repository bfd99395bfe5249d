namespace Zelvo.Poker.Foundation;

public sealed class LocalizedText
{
    public string id = "";

    /// <summary>May be a format with numbered places.</summary>
    public string text = "";

    /// <summary>A factor on the size of the label that shows it.</summary>
    public float size_mod = 1;
}
