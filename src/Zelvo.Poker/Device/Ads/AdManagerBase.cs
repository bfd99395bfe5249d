/*
 * Takes ad placements from load to show to close, and on to the next load. Init and InitBanner
 * create the wrappers that have an id and hand them one action queue, which Update empties on the
 * main thread. The handlers bound in OnCreated schedule further loads after a delay, and pass
 * closings and video loads on to static events. Those events and the current instance live in a
 * State shared through Application, so subscriptions outlast a destroyed manager.
 */
using System.Numerics;
using Zelvo.Ads.Internal;
using Zelvo.Ads.Wrappers;
using Zelvo.Networking;

namespace Zelvo.Ads;

/// <summary>Owns the placements, keeps them loaded, and runs their callbacks on the main thread.</summary>
public abstract class AdManagerBase<T> : Component where T : AdManagerBase<T>, new()
{
    /// <summary>
    /// Success in these names means that an ad was shown and closed: the delay runs from the
    /// closing, not from a successful load. The same holds for the video.
    /// </summary>
    public float secondsToRequestInterstitialOnSuccess = 0.5f;
    public float secondsToRequestInterstitialOnFail = 10;
    public float secondsToRequestVideoAdOnSuccess = 2;
    public float secondsToRequestVideoAdOnFail = 10;
    public float secondsToRequestBannerOnFail = 10;

    /// <summary>
    /// Delayed in-game requests that are scheduled but have not fired yet. RequestInterstitialAfter
    /// alone changes the count.
    /// </summary>
    private int pendingInterstitialRequests;

    /// <summary>
    /// Handlers are kept in the shared State and not in the component, so a subscriber stays
    /// registered until it removes itself, even when the manager is replaced.
    /// </summary>
    public static event Action InterstitialClosedEvent
    {
        add => Shared.InterstitialClosed += value;
        remove => Shared.InterstitialClosed -= value;
    }

    /// <summary>Says whether the reward was earned.</summary>
    public static event Action<bool> RewardedVideoClosedEvent
    {
        add => Shared.VideoClosed += value;
        remove => Shared.VideoClosed -= value;
    }

    public static event Action RewardedVideoLoadedEvent
    {
        add => Shared.VideoLoaded += value;
        remove => Shared.VideoLoaded -= value;
    }

    /// <summary>
    /// Reading this can create a manager, as a missing or destroyed one is replaced. The new one
    /// starts with fresh wrappers, so Init has to run on it before its placements have ids.
    /// </summary>
    public static T Instance => Shared.Instance is { IsDestroyed: false } alive ? alive : Create();

    public InterstitialAdWrapper entryInterstitial { get; } = new();

    public InterstitialAdWrapper ingameInterstitial { get; } = new();

    public RewardedVideoWrapper rewardedVideo { get; } = new();

    public BannerAdWrapper banner { get; } = new();

    /// <summary>Never closed: the network's threads may write to it until the process ends.</summary>
    public IBlockingQueue<Action> pendingActionQueue { get; } = new BlockingQueue<Action>();

    /// <summary>
    /// Checked for the entry interstitial in Init and for the whole of InitBanner. The rewarded
    /// video is requested whatever this says.
    /// </summary>
    public virtual bool AdsEnabled => true;

    /// <summary>
    /// State is nested in a generic class, so each T has a State type of its own.
    /// </summary>
    private static State Shared => Application.Shared<State>();

    /// <summary>
    /// Overwrites the shared instance without looking at the old one; Instance calls it only when
    /// no live one exists.
    /// </summary>
    public static T Create() => Shared.Instance = new GameObject(typeof(T).Name) { SurvivesSceneLoads = true }.AddComponent<T>();

    public static string GetTag() => $"[{typeof(T).Name}] ";

    /// <summary>An empty id disables its placement.</summary>
    public void Init(string? entryId, string? ingameId, string? rewardedId)
    {
        Log.Info($"{GetTag()}Initializing");
        SetUp(entryId, id => entryInterstitial.Create(id, pendingActionQueue));
        SetUp(ingameId, id => ingameInterstitial.Create(id, pendingActionQueue));
        SetUp(rewardedId, id => rewardedVideo.Create(id, pendingActionQueue));
        // The in-game interstitial is left out here: its first request comes from
        // MarkLoaderFinished or from a delayed retry.
        if (AdsEnabled)
        {
            entryInterstitial.Load();
        }

        RequestRewardedVideo();
        Log.Info($"{GetTag()}Initialized");
    }

    public void InitBanner(string? bannerId, Vector2 size, BannerPosition pos)
    {
        if (AdsEnabled)
        {
            SetUp(bannerId, id => banner.Create(id, size, pos, pendingActionQueue));
            RequestBanner();
        }
    }

    public void RequestIngameInterstitial()
    {
        Log.Info($"{GetTag()}Requesting ingame interstitial");
        ingameInterstitial.Load();
    }

    public void RequestRewardedVideo()
    {
        Log.Info($"{GetTag()}Requesting reward video");
        rewardedVideo.Load();
    }

    public void RequestBanner()
    {
        Log.Info($"{GetTag()}Requesting banner");
        banner.Load();
    }

    public void MarkLoaderFinished()
    {
        Log.Info($"{GetTag()}Marking loader as finished");
        // A delayed request will load the in-game interstitial by itself. If the entry
        // interstitial failed 3 seconds ago, the count is 1 and the load follows in about 7
        // seconds, so none is started now.
        if (pendingInterstitialRequests == 0)
        {
            RequestIngameInterstitial();
        }
    }

    public bool IsEntryInterstitialCached() => entryInterstitial.IsLoaded();

    public bool IsGameInterstitialCached() => ingameInterstitial.IsLoaded();

    public bool TryShowEntryInterstitial() => entryInterstitial.TryShow();

    public bool TryShowGameInterstitial() => ingameInterstitial.TryShow();

    public bool IsRewardedVideoCached() => rewardedVideo.IsLoaded();

    public bool TryShowRewardedVideo() => rewardedVideo.TryShow();

    public bool IsBannerLoaded() => banner.IsLoaded();

    public bool IsBannerVisible() => banner.IsVisible();

    public void SetBannerVisibility(bool visible) => banner.SetVisibility(visible);

    public bool IsTablet() => AdHelper.IsTablet();

    // Here and not in Init, where a second call would have every callback handled twice.
    protected override void OnCreated()
    {
        Subscribe(entryInterstitial);
        Subscribe(ingameInterstitial);
        Subscribe(rewardedVideo);
        Subscribe(banner);
    }

    protected override void Update()
    {
        // Runs until the queue yields null, so an action that is queued by another one still runs
        // in the same frame.
        while (pendingActionQueue.DequeueNonBlocking() is { } action)
        {
            action();
        }
    }

    private static void SetUp(string? id, Action<string> create)
    {
        // An empty id is a normal way to leave a placement out: AdManager passes two of them. The
        // wrapper's Create is then not called.
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning($"{GetTag()}Ad id cant be null or empty, placement will be disabled");
        }
        else
        {
            create(id);
        }
    }

    /// <summary>
    /// Both interstitials share these handlers, which is why InterstitialClosed has to compare ids.
    /// </summary>
    private void Subscribe(InterstitialAdWrapper interstitial)
    {
        interstitial.AdLoadSuccessEvent += InterstitialLoaded;
        interstitial.AdLoadFailEvent += InterstitialLoadFail;
        interstitial.AdWillPlayEvent += InterstitialWillPlay;
        interstitial.AdClosedEvent += InterstitialClosed;
    }

    private void Subscribe(RewardedVideoWrapper video)
    {
        video.AdLoadSuccessEvent += RewardedVideoLoaded;
        video.AdLoadFailEvent += RewardedVideoLoadFail;
        video.AdWillPlayEvent += RewardedVideoWillPlay;
        video.AdClosedEvent += RewardedVideoClosed;
    }

    private void Subscribe(BannerAdWrapper strip)
    {
        strip.LoadSuccessEvent += BannerLoaded;
        strip.LoadFailEvent += BannerLoadFail;
    }

    private static void InterstitialLoaded(string id) => Log.Info($"{GetTag()}Ad load success: {id}");

    private static void InterstitialWillPlay(string id) => Log.Info($"{GetTag()}Ad will play: {id}");

    private void InterstitialLoadFail(string id, string message)
    {
        Log.Info($"{GetTag()}Ad load failure: {message}");
        // A failure of either interstitial leads to a request for the in-game one; the entry
        // interstitial is not tried again.
        RequestInterstitialAfter(secondsToRequestInterstitialOnFail);
    }

    private void InterstitialClosed(string id)
    {
        Log.Info($"{GetTag()}Ad closed: {id}");
        if (id == ingameInterstitial.id)
        {
            ingameInterstitial.wasUsed = true;
        }
        else if (id == entryInterstitial.id)
        {
            entryInterstitial.wasUsed = true;
        }

        // Scheduled before the event is raised, so a subscriber that throws can't stop the next
        // load.
        RequestInterstitialAfter(secondsToRequestInterstitialOnSuccess);
        Shared.InterstitialClosed?.Invoke();
    }

    private void RequestInterstitialAfter(float seconds)
    {
        pendingInterstitialRequests++;
        CallAfter(seconds, () =>
        {
            // Lowered before the request, so that a failure of this load is counted as a new delay
            // of its own.
            pendingInterstitialRequests--;
            RequestIngameInterstitial();
        });
    }

    private static void RewardedVideoLoaded(string id)
    {
        Log.Info($"{GetTag()}Rewarded video load success: {id}");
        Shared.VideoLoaded?.Invoke();
    }

    private void RewardedVideoLoadFail(string id, string message)
    {
        Log.Info($"{GetTag()}Rewarded video load failure: {message}");
        // Each failed load schedules another, so the attempts go on until a video loads.
        CallAfter(secondsToRequestVideoAdOnFail, RequestRewardedVideo);
    }

    // The video covers the game and takes its input, so nothing has to make way for it.
    private static void RewardedVideoWillPlay(string id)
    {
    }

    private void RewardedVideoClosed(string id, bool rewardEarned)
    {
        Log.Info($"{GetTag()}Rewarded video closed: {id} rewardEarned: {rewardEarned}");
        // The next video is scheduled whether or not the reward was earned, and before subscribers
        // run.
        CallAfter(secondsToRequestVideoAdOnSuccess, RequestRewardedVideo);
        Shared.VideoClosed?.Invoke(rewardEarned);
    }

    private static void BannerLoaded(string id) => Log.Info($"{GetTag()}Banner loaded: {id}");

    private void BannerLoadFail(string id, string message)
    {
        Log.Info($"{GetTag()}Banner load failure: {id} => {message}");
        CallAfter(secondsToRequestBannerOnFail, RequestBanner);
    }

    private sealed class State
    {
        public T? Instance;
        public Action? InterstitialClosed;
        public Action<bool>? VideoClosed;
        public Action? VideoLoaded;
    }
}
