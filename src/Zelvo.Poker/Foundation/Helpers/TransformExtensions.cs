namespace Zelvo.Poker.Foundation;

public static class TransformExtensions
{
    /// <summary>The object's place in the scene, as in "/Menu/TopBar/Chips".</summary>
    public static string GetPath(this GameObject gameObject) => $"{gameObject.Parent?.GetPath()}/{gameObject.Name}";
}
