using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

/// <summary>Holds the service account's access token until it expires, also from one run to the next.</summary>
public sealed partial class AuthManager : MonoSingleton<AuthManager>
{
    public LogLevel logLevel = LogLevel.All;

    /// <summary>When the last token request was sent: its token is kept for an hour from then.</summary>
    private DateTime requestDate;

    private Routine? tokenRequest;
    private Routine? expiryTimer;

    /// <summary>The service account's parameters, read anew for every request.</summary>
    private JWTParams? jwtParams;

    public static event Action? AccessTokenRefreshedEvent
    {
        add => Application.Shared<Listeners>().Refreshed += value;
        remove => Application.Shared<Listeners>().Refreshed -= value;
    }

    /// <summary>A setting for tools to keep; the manager itself always logs.</summary>
    public enum LogLevel
    {
        None,
        ErrorsOnly,
        All,
    }

    public AuthStatus Status { get; private set; }

    public AccessTokenInfo? AccessToken { get; private set; }

    /// <summary>Why the last attempt failed; empty after a success.</summary>
    public string AuthFailureReason { get; private set; } = "";

    public bool IsTokenValid => Status == AuthStatus.Authd && AccessToken is not null;

    public bool IsReadyToRequest => Status != AuthStatus.Authing && Requester.IsOnline;

    public void Load()
    {
        if (AccessTokenInfo.GetFromPrefs() is { } stored)
        {
            Hold(stored);
        }
    }

    public void Save()
    {
        if (AccessToken is null)
        {
            AccessTokenInfo.ClearFromPrefs();
        }
        else
        {
            AccessToken.SaveToPrefs();
        }
    }

    public void ClearToken()
    {
        AccessToken = null;
        Save();
    }

    public void StartTokenInvalidation()
    {
        StopTokenInvalidation();
        expiryTimer = StartRoutine(ExpireAfter(AccessToken?.ExpirationSeconds ?? 0));
    }

    public void StopTokenInvalidation() => expiryTimer?.Stop();

    protected override void Init() => Load();

    private void Hold(AccessTokenInfo token)
    {
        AccessToken = token;
        Status = AuthStatus.Authd;
        AuthFailureReason = "";
        StartTokenInvalidation();
    }

    private IEnumerator ExpireAfter(long seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Log.Info($"{GetTag()}Token expired, clearing");
        Status = AuthStatus.AuthExpired;
        ClearToken();
    }

    private sealed class Listeners
    {
        public Action? Refreshed;
    }
}
