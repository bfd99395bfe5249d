using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

/// <summary>One HTTP GET, which reports through callbacks. <see cref="Requester"/> starts it.</summary>
public class Request : Component
{
    private const string Tag = "[Request] ";

    private UniversalCoroutine? getCoro;

    public void Get(string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgress)
    {
        if (getCoro is not null)
        {
            Stop();
            Log.Error($"{Tag}Reusing active request");
        }

        getCoro = UniversalCoroutine.Start(this, GetCoro(url, onComplete, onFailure, onProgress), () => getCoro = null);
    }

    public virtual void Finish() => getCoro?.Finish();

    public virtual void Stop()
    {
        getCoro?.Stop();
        getCoro = null;
    }

    protected virtual FetchRequest GetWWW(string url) => new(url);

    protected virtual IEnumerator GetCoro(string url, Action<string>? onComplete, Action<string>? onFailure, Action<float>? onProgress)
    {
        using var fetch = GetWWW(url).Send();
        do
        {
            onProgress?.Invoke(fetch.Progress);
            yield return null;
        }
        while (!fetch.IsDone);

        onProgress?.Invoke(1);
        if (fetch.Error is { } error)
        {
            Log.Warning($"{Tag}Get error: {error}");
            onFailure?.Invoke(error);
        }
        else
        {
            onComplete?.Invoke(fetch.Text);
        }
    }
}
