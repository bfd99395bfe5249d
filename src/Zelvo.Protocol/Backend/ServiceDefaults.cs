namespace Zelvo.Protocol.Backend;

/// <summary>The ids that the game and the server use unless their settings say otherwise. None is a secret.</summary>
public static class ServiceDefaults
{
    public const string TitleId = "ZPKR";
    public const string MultiplayerAppId = "zelvo-poker";
}
