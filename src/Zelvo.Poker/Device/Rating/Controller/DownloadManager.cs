/*
 * Fetches a text and reports it through one of two callbacks. GetText fails before returning if
 * there is no connection; otherwise it creates an object whose routine polls the request, calls
 * back and destroys the object. The request belongs to this class once passed in, and is disposed
 * of on either path.
 */
namespace Zelvo.Rater.Controller;

/// <summary>Waits a limited time for a request's text, on an object that lives as long as that takes.</summary>
public sealed class DownloadManager : Component
{
    public const string Tag = "[DownloadManager] ";

    private const double TimeLimit = 5;
    private const double PollInterval = 0.1;

    public static void GetText(Fetch request, Action<string> onSuccess, Action<string> onFailure)
    {
        if (Application.Current.Host.Device.Reachability == Reachability.NotReachable)
        {
            // The routine that would dispose of the request is not started on this path.
            request.Dispose();
            onFailure("No internet");
            return;
        }

        // Must outlive a change of scene, or the routine could end without calling back and leave
        // the caller waiting.
        var manager = new GameObject("DownloadManagerInstance") { SurvivesSceneLoads = true }.AddComponent<DownloadManager>();
        manager.StartRoutine(manager.Await(request, onSuccess, onFailure));
    }

    private IEnumerator Await(Fetch request, Action<string> onSuccess, Action<string> onFailure)
    {
        using var owned = request;
        yield return null;
        // The limit runs from here, after the first yield, and not from the call to GetText.
        var (deadline, timedOut) = (Time.RealTime + TimeLimit, false);
        while (!timedOut && !request.IsDone)
        {
            // One more wait follows once the limit has passed, so a timeout is reported about a
            // tenth of a second or more after the 5 seconds.
            timedOut = Time.RealTime > deadline;
            yield return Wait.Seconds(PollInterval);
        }

        if (timedOut || request.Error is not null)
        {
            Log.Info($"{Tag}{(timedOut ? "TimeOutError" : request.Error)}");
            onFailure(timedOut ? "Timed out" : request.Error!);
        }
        else
        {
            onSuccess(request.Text);
        }

        GameObject.Destroy();
    }
}
