using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>For a developer's button: forces one level-up.</summary>
public sealed class LvUp : Component
{
    public static void LvUpDebug() => PlayerData.ExpPoints = GameData.Instance.expValues.ExpToLvUp(PlayerData.ExpLv);
}
