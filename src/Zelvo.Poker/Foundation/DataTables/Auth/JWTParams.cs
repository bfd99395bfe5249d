namespace Zelvo.GoogleDriveAccess;

/// <summary>The service account that may read the spreadsheets.</summary>
public sealed class JWTParams
{
    public string user = "", scope = "", aud = "";

    /// <summary>How long an assertion is good for.</summary>
    public int expireSeconds;

    /// <summary>The resource that holds the account's PKCS#12 key.</summary>
    public string keyPath = "";

    public override string ToString() =>
        $"[JWTParams: user={user}, scope={scope}, aud={aud}, expireSeconds={expireSeconds}, keyPath={keyPath}]";
}
