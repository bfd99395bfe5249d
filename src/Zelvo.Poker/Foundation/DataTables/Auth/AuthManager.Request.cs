/*
 * Trades a signed assertion for an access token. RequestAuth loads the parameters, drops the old
 * token with its timer and request, lets Sign build the assertion and starts RequestToken, which
 * posts it. A usable answer goes through ReadToken to Hold, which sets the status and the expiry
 * timer, then to the listeners and to Save. The failures handled here end in Fail, so Status and
 * AuthFailureReason tell the outcome.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

// Getting a new token from the OAuth 2.0 endpoint. An answer that may hold one reaches neither the log nor the failure reason.
public sealed partial class AuthManager
{
    public const string JWTParamsPath = "AuthParams/jwtParams";

    private const string GrantType = "urn:ietf:params:oauth:grant-type:jwt-bearer";
    /// <summary>
    /// Counted from requestDate, not from the answer's arrival: a request sent at 12:00:00 gives a
    /// token held until 13:00:00, however long the answer took.
    /// </summary>
    private const int TokenLifetimeSeconds = 3600;

    public static long GetIssueTime() => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Drops the token and asks for a new one, in place of any request under way.</summary>
    public void RequestAuth()
    {
        jwtParams = LoadParameters();
        // Checked before ClearToken, so a request that can't be made leaves the stored token in
        // the preferences.
        if (!Requester.IsOnline || jwtParams is null)
        {
            Fail(Requester.IsOnline ? "No JWT params" : Requester.NoNet);
            return;
        }

        ClearToken();
        // A timer left running would set AuthExpired in the middle of the new request, and an
        // older request could still overwrite its result.
        StopTokenInvalidation();
        StopAuth();
        // Null means that Sign has already called Fail, so nothing is left to report here.
        if (Sign(jwtParams) is { } assertion)
        {
            // Stamped before the start, because a request that fails at once ends within it.
            (Status, requestDate) = (AuthStatus.Authing, Time.Now);
            tokenRequest = StartRoutine(RequestToken(assertion));
        }
    }

    public void StopAuth() => tokenRequest?.Stop();

    private static JWTParams? LoadParameters()
    {
        try
        {
            // Null or empty text gives null without a warning; only broken JSON is logged.
            return Resources.LoadText(JWTParamsPath) is { Length: > 0 } json ? FieldJson.Read<JWTParams>(json) : null;
        }
        catch (JsonException exception)
        {
            Log.Warning($"{GetTag()}Couldnt parse jwtParams: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Null for text that isn't JSON, for JSON of another kind such as an array, and for the
    /// literal null.
    /// </summary>
    private static Dictionary<string, JsonElement>? ReadObject(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // What doesn't fit into a header would be quoted in the HTTP layer's error.
    private static string? AsBearerToken(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text && text.All(c => c is > ' ' and <= '~')
            ? text
            : null;

    private string? Sign(JWTParams parameters)
    {
        if (Resources.LoadBytes(parameters.keyPath) is not { } keyFile)
        {
            Log.Error("[JWT] Key not found!");
            Fail("No key");
            return null;
        }

        try
        {
            // The constructor passes 0 as the issue time, so it must be set here, before Get
            // computes the expiry from it.
            var jwt = new JWT(parameters) { issueSeconds = GetIssueTime() };
            jwt.SetCertData(keyFile);
            return jwt.Get();
        }
        catch (CryptographicException exception)
        {
            Log.Error($"[JWT] Key unreadable: {exception.Message}");
            Fail($"Unreadable key:\n{exception.Message}");
            return null;
        }
    }

    private IEnumerator RequestToken(string assertion)
    {
        Log.Info($"{GetTag()}Starting auth");
        var address = DriveSettings.AddressOn(DriveSettings.Current.TokenHost, "/oauth2/v3/token");
        using var fetch = FetchRequest.Form(address, [new("grant_type", GrantType), new("assertion", assertion)]).Send();
        yield return fetch;

        if (fetch.Error is { } error)
        {
            Log.Error($"{GetTag()}Auth failed:\n{error}");
            Fail($"WWW error:\n{error}");
        }
        else if (ReadToken(fetch.Text) is { } token)
        {
            Log.Info($"{GetTag()}Auth succeeded");
            Hold(new AccessTokenInfo(token, requestDate.AddSeconds(TokenLifetimeSeconds)));
            // Listeners run after Hold, so they find Status at Authd and the new AccessToken in
            // place; the preferences are written after them.
            Application.Shared<Listeners>().Refreshed?.Invoke();
            Save();
        }
    }

    private string? ReadToken(string response)
    {
        var members = ReadObject(response);
        // A missing member yields a default JsonElement of kind Undefined, which AsBearerToken
        // turns into null like any other value that isn't a string.
        if (AsBearerToken(members?.GetValueOrDefault("access_token") ?? default) is { } token)
        {
            return token;
        }

        // An answer such as {"error":"invalid_grant"} is shown whole, while {"access_token":""} is
        // replaced, because it names the member.
        var shown = members is null || response.Contains("access_token", StringComparison.Ordinal) ? "Malformed answer" : response;
        Log.Error($"{GetTag()}Auth response, but no access token:\n{shown}");
        Fail($"No token returned:\n{shown}");
        return null;
    }

    private void Fail(string reason)
    {
        Status = AuthStatus.AuthFailed;
        AuthFailureReason = reason;
    }
}
