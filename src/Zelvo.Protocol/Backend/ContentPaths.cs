namespace Zelvo.Protocol.Backend;

/// <summary>Where the server offers the files of content/Served, relative to its address.</summary>
public static class ContentPaths
{
    public const string Root = "content/";
    public const string VersionFile = Root + "balance/and/config/photonVersion.txt";
    public const string PrivacyPolicy = Root + "privacy.html";
}
