namespace Zelvo.PhotonVersionChecker;

/// <summary>One platform's entry in the version file.</summary>
public sealed class PlatformVersionData
{
    public List<string> validApplicationVersion = [];
    public string photonVersion = "";
    public string url = "";
}
