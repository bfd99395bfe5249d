/*
 * Builds an assertion of three parts joined by dots: header, claims and signature, each in
 * Base64Url. The fields may be changed until Get, which reads them at that moment and signs with
 * the key from SetCertData. The key file and the issue time must therefore be set before Get is
 * called.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;

namespace Zelvo.GoogleDriveAccess;

/// <summary>The signed assertion with which a service account asks for an access token (RFC 7523).</summary>
public sealed class JWT(string user, string scope, string aud, long issueSeconds, long expireSeconds = JWT.DefaultExpirationSeconds)
{
    public const long DefaultExpirationSeconds = 3600;
    /// <summary>
    /// RS256 means RSA with PKCS#1 v1.5 padding and SHA-256, so it must change together with the
    /// SignData call in Get.
    /// </summary>
    public const string Header = """{"alg":"RS256","typ":"JWT"}""";

    public string user = user, scope = scope, aud = aud;

    /// <summary>The time of issue since the Unix epoch, and the lifetime from then.</summary>
    public long issueSeconds = issueSeconds, expireSeconds = expireSeconds;

    private byte[] certData = [];

    /// <summary>
    /// Leaves the issue time at 0 for the caller to set.
    /// </summary>
    public JWT(JWTParams parameters) : this(parameters.user, parameters.scope, parameters.aud, 0, parameters.expireSeconds)
    {
    }

    public static string EncodeToBase64Url(string text) => EncodeToBase64Url(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Uses - and _ for + and / and drops the padding: the single byte 255 gives "_w", not "/w==".
    /// </summary>
    public static string EncodeToBase64Url(byte[] bytes) => Base64Url.EncodeToString(bytes);

    public JWT SetUser(string value)
    {
        user = value;
        return this;
    }

    public JWT SetScope(string value)
    {
        scope = value;
        return this;
    }

    public void SetCertData(byte[] keyFile) => certData = keyFile;

    /// <summary>
    /// The member names become the claim names. Issued at 1000 with a lifetime of 3600, it has iat
    /// 1000 and exp 4600.
    /// </summary>
    public string GetClaimJson() =>
        JsonSerializer.Serialize(new { iss = user, scope, aud, exp = issueSeconds + expireSeconds, iat = issueSeconds });

    /// <exception cref="CryptographicException">The key file is damaged, holds no RSA key, or has another password.</exception>
    public string Get()
    {
        if (issueSeconds == 0)
        {
            Log.Error("[JWT] Attepmting to get packed JWT without setting start time");
        }

        // The signature covers this exact text, so the same string must be returned, not one
        // serialised again.
        var signed = $"{EncodeToBase64Url(Header)}.{EncodeToBase64Url(GetClaimJson())}";
        using var certificate = X509CertificateLoader.LoadPkcs12(certData, DriveSettings.Current.KeyPassword);
        using var key = certificate.GetRSAPrivateKey() ?? throw new CryptographicException("The key file holds no private RSA key.");
        var signature = key.SignData(Encoding.ASCII.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{EncodeToBase64Url(signature)}";
    }
}
