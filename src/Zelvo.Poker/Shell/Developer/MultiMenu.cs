namespace Zelvo.Poker.Shell;

/// <summary>The settings of a multiplayer test menu. It has no behaviour.</summary>
public sealed class MultiMenu : Component
{
    public bool autoConnectOnAwake;
    public string version = "";
}
