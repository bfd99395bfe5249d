using Zelvo.Poker.Foundation;

namespace Zelvo.GoogleDriveAccess;

/// <summary>Gives every request an object of its own, which lives until the request ends.</summary>
public sealed class Requester : MonoSingleton<Requester>
{
    internal const string NoNet = "No net";

    private readonly List<Request> activeRequests = [];
    private uint lastId;

    public int ActiveRequestCount => activeRequests.Count;

    internal static bool IsOnline => Application.Current.Host.Device.Reachability != Reachability.NotReachable;

    public void StartRequest(
        string url, Action<string>? onComplete = null, Action<string>? onFailure = null, Action<float>? onProgress = null) =>
        StartRequest<Request>(url, onComplete, onFailure, onProgress);

    /// <summary>Without a network, <paramref name="onFailure"/> is called before this returns.</summary>
    public void StartRequest<T>(
        string url, Action<string>? onComplete = null, Action<string>? onFailure = null, Action<float>? onProgress = null)
        where T : Request, new()
    {
        if (!IsOnline)
        {
            onFailure?.Invoke(NoNet);
            return;
        }

        var carrier = new GameObject($"{typeof(T).FullName}{lastId++}");
        carrier.SetParent(GameObject);
        var request = carrier.AddComponent<T>();
        activeRequests.Add(request);
        request.Get(url, text => End(onComplete, text), error => End(onFailure, error), onProgress);

        void End(Action<string>? report, string outcome)
        {
            activeRequests.Remove(request);
            carrier.Destroy();
            report?.Invoke(outcome);
        }
    }
}
