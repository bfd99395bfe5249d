namespace Zelvo.GoogleDriveAccess;

/// <summary>A GET that carries the service account's token, and first waits for one if none is held.</summary>
public sealed class AuthorizedRequest : Request
{
    public const float AuthCheckInterval = 2;
    public const float AuthTimeout = 10;

    protected override FetchRequest GetWWW(string url) =>
        new(url) { Headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {AuthManager.Instance.AccessToken?.Token}" } };

    protected override IEnumerator GetCoro(string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgress)
    {
        yield return null;
        yield return WaitForAuth(base.GetCoro(url, onComplete, onFailure, onProgress), onFailure);
    }

    private IEnumerator WaitForAuth(IEnumerator thenGet, Action<string>? onFailure)
    {
        for (var waited = AuthCheckInterval; !CheckAuth(); waited += AuthCheckInterval)
        {
            yield return Wait.RealSeconds(AuthCheckInterval);
            if (waited > AuthTimeout)
            {
                onFailure?.Invoke("Timed out authing");
                Stop();
                CheckAuth();
                yield break;
            }
        }

        yield return thenGet;
    }

    /// <summary>Whether a token is held. If not, one is asked for, unless that is under way.</summary>
    private static bool CheckAuth()
    {
        var auth = AuthManager.Instance;
        if (auth.IsTokenValid)
        {
            return true;
        }

        if (auth.IsReadyToRequest)
        {
            auth.RequestAuth();
        }

        return false;
    }
}
