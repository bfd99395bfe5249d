using Zelvo.ProjectPluginParameters;

namespace Zelvo.Ads;

/// <summary>The game's advertisements: the rewarded video, and no interstitials.</summary>
public sealed class AdManager : AdManagerBase<AdManager>
{
    public void Init() => Init("", "", ParameterManager.Instance.Get("ads_admob_fs_video"));
}
