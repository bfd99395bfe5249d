/*
 * Downloads a JSON file from url and decides by it whether an application version may go online.
 * GetPhotonVersion starts the Check routine on a controller that survives scene loads. Check
 * retries the download and hands its text to Evaluate, which parses it through
 * GetPlatformVersionData and Read. A check that runs to its end calls either the success or the
 * fail callback, once. The address is shared state, so url has to be set before a check starts.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;

namespace Zelvo.PhotonVersionChecker;

/// <summary>Asks the server's version file whether this build may play online, and with which multiplayer version.</summary>
public static class PhotonVersionChecker
{
    public const int downloadAttemptsCount = 3;
    public const float waitTime = 2;
    public const string androidKey = "android";

    private const string platformsText = "platforms";
    private const string validApplicationVersionsText = "validApplicationVersions";
    private const string photonVersionText = "photonVersion";
    private const string urlText = "url";

    /// <summary>The full address of the version file.</summary>
    public static string url
    {
        get => Application.Shared<State>().Url;
        set => Application.Shared<State>().Url = value;
    }

    public static PhotonVersionCheckerController PhotonVersionCheckerController =>
        Application.Shared(
            static () => new GameObject(nameof(PhotonVersionCheckerController)).AddComponent<PhotonVersionCheckerController>());

    public static void GetPhotonVersion(string applicationVersion, Success? OnSuccess, Fail? OnFail) =>
        PhotonVersionCheckerController.StartRoutine(Check(applicationVersion, OnSuccess, OnFail));

    public static PlatformVersionDataResult GetPlatformVersionData(string json, string platform)
    {
        // A missing platforms member makes the whole file invalid, while one that is present but
        // isn't an object, or lacks the platform, gives PlatformMissing.
        if (!BackendJson.TryRead(json, out JsonObject? root) || !root.TryGetPropertyValue(platformsText, out var platforms))
        {
            return new(null, ErrorType.InvalidJson);
        }

        if (platforms is not JsonObject entries || !entries.TryGetPropertyValue(platform, out var entry))
        {
            return new(null, ErrorType.PlatformMissing);
        }

        return Read(entry) is { } data ? new(data, ErrorType.None) : new(null, ErrorType.InvalidJson);
    }

    /// <summary>
    /// One version that isn't text rejects the whole entry, so GetValues meets only texts. An empty
    /// array passes, since All holds for it, and Evaluate then reports VersionsMissing.
    /// </summary>
    private static PlatformVersionData? Read(JsonNode? entry) =>
        entry.Member(validApplicationVersionsText) is JsonArray versions
        && versions.All(version => version.AsText() is not null)
        && entry.Member(photonVersionText).AsText() is { } photonVersion
        && entry.Member(urlText).AsText() is { } link
            ? new() { validApplicationVersion = [.. versions.GetValues<string>()], photonVersion = photonVersion, url = link }
            : null;

    private static IEnumerator Check(string applicationVersion, Success? onSuccess, Fail? onFail)
    {
        if (string.IsNullOrEmpty(url))
        {
            onFail?.Invoke(ErrorType.EmptyURL, "");
            yield break;
        }

        for (var attempt = 0; attempt < downloadAttemptsCount; attempt++)
        {
            // Each attempt gets its own deadline: with 3 attempts of 2 each, a server that doesn't
            // answer leads to ConnectionError after about 6 on the game clock.
            var deadline = Time.GameTime + waitTime;
            using var download = Fetch.Get(url);
            // Yields before the first test, so even a request that fails at once waits one step
            // before the next attempt.
            do
            {
                yield return null;
            }
            while (!download.IsDone && Time.GameTime <= deadline);

            // A download found complete just past its deadline still counts. Any other outcome
            // ends the attempt, which disposes of the download before the next one starts.
            if (download is { IsDone: true, Error: null })
            {
                Evaluate(download.Text, applicationVersion, onSuccess, onFail);
                yield break;
            }
        }

        onFail?.Invoke(ErrorType.ConnectionError, "");
    }

    private static void Evaluate(string json, string applicationVersion, Success? onSuccess, Fail? onFail)
    {
        switch (GetPlatformVersionData(json, androidKey).platformVersionData)
        {
            case null:
                onFail?.Invoke(ErrorType.InvalidJson, "");
                break;
            // Has to come before the Contains test, or an empty list would be reported as
            // InvalidVersion. That test wants an exact match: 1.2 is not 1.2.0.
            case { validApplicationVersion: [] }:
                onFail?.Invoke(ErrorType.VersionsMissing, "");
                break;
            case var data when data.validApplicationVersion.Contains(applicationVersion):
                onSuccess?.Invoke(data.photonVersion);
                break;
            case var data:
                onFail?.Invoke(ErrorType.InvalidVersion, data.url);
                break;
        }
    }

    private sealed class State
    {
        public string Url = "";
    }
}
