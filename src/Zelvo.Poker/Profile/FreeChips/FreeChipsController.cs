using Zelvo.Poker.Foundation;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

/// <summary>Hands out chips on a timer that runs on the server's clock. Every few collections end in a mega bonus.</summary>
public sealed class FreeChipsController : SoleService<FreeChipsController>
{
    public delegate void FreeCollectResult(int softAmount);

    public delegate void FreeCollectError(FreeCollectErrorType error, string msg);

    private static FreeChipsRecord Record => PlayerData.FreeChips;

    private static GlobalVars Rules => GameData.Instance.globalVars;

    public static string GetTag() => "[FreeChipsController] ";

    public static bool NextChipsIsMegaBonus() => Record.freeChipsCollected >= Rules.collectAmountToMegaBonus;

    public static int FreeChipsToGet()
    {
        var chips = NextChipsIsMegaBonus() ? Rules.megaBonusSoftCurrency : Rules.collectSoftCurrency;
        return int.CreateSaturating(VipFactor.Rounded(chips, PlayerData.VipStats.freeChipsBonus));
    }

    /// <summary>Zero when a collection is due, and the longest span there is while the server's time is unknown.</summary>
    public static TimeSpan GetTimeSpanToCollect() => ServerTimeController.SessionIsVerified
        ? TimeSpan.FromTicks(Math.Max(0, (Record.nextFreeChipsCollect - ServerTimeController.TimeOnServer).Ticks))
        : TimeSpan.MaxValue;

    public static bool FreeCollectIsReady() => GetTimeSpanToCollect() == TimeSpan.Zero;

    public static DateTime GetDateTimeToCollect() => Record.nextFreeChipsCollect;

    /// <summary>The next collection on the device's clock.</summary>
    public static DateTime GetLocalDateTimeToCollect() => new(Math.Clamp(
        Record.nextFreeChipsCollect.Ticks - ServerTimeController.localDifferenceToServerTimeInTicks, 0, DateTime.MaxValue.Ticks));

    public static void CollectFreeChips(FreeCollectResult? onSuccess, FreeCollectError? onFail)
    {
        if (!ServerTimeController.SessionIsVerified)
        {
            onFail?.Invoke(FreeCollectErrorType.SessionUnverified, "");
        }
        else if (!FreeCollectIsReady())
        {
            onFail?.Invoke(FreeCollectErrorType.TimeToCollect, GetTimeSpanToCollect().ToString());
        }
        else
        {
            var amount = FreeChipsToGet();
            PlayerData.Atomically(() => Collect(amount));
            onSuccess?.Invoke(amount);
        }
    }

    /// <summary>For developers: makes the next collection due, without saving.</summary>
    public static void Reset() => Record.nextFreeChipsCollect = ServerTimeController.TimeOnServer;

    /// <summary>For developers: makes the mega bonus due, without saving.</summary>
    public static void ResetForMegaBonus()
    {
        Reset();
        Record.freeChipsCollected = Rules.collectAmountToMegaBonus;
    }

    private static void Collect(int amount)
    {
        Record.lastFreeChipsCollect = ServerTimeController.TimeOnServer;
        Record.nextFreeChipsCollect = Record.lastFreeChipsCollect.AddHours(Rules.collectInterval);
        Record.freeChipsCollectedTotal++;
        Record.freeChipsCollected = NextChipsIsMegaBonus() ? 0 : Record.freeChipsCollected + 1;
        PlayerData.SaveGrefs4();
        PlayerData.ChangeSoft(amount);
    }
}
