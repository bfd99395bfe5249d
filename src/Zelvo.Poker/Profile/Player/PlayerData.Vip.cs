using Zelvo.Poker.Foundation;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    public static event Action? OnVipClubPointsChange
    {
        add => State.vipPointsChanged += value;
        remove => State.vipPointsChanged -= value;
    }

    public static event Action? OnVipClubLvChange
    {
        add => State.vipLevelChanged += value;
        remove => State.vipLevelChanged -= value;
    }

    /// <summary>The VIP level follows the points, and reaching the top level starts the decay's clock.</summary>
    public static long VipClubPoints
    {
        get => State.vipClubPoints;
        set => Atomically(() =>
        {
            State.vipClubPoints = value;
            VipClubLv = VipLevels.Where(row => row.pointsToAchieve <= value).Select(row => row.vipLevel).Append(1).Max();
            if (HoldsTopVipLevel && DayOfAccomplishmentsMaxVipLv == default)
            {
                DayOfAccomplishmentsMaxVipLv = ServerTimeController.TimeOnServer;
            }

            Raise(State.vipPointsChanged);
        });
    }

    public static int VipClubLv
    {
        get => State.vipClubLv;
        set
        {
            Set(ref State.vipClubLv, value, SaveGrefsCurrency);
            Raise(State.vipLevelChanged);
        }
    }

    public static VipClubLvStats VipStats => GameData.Instance.FindVipLevel(VipClubLv)
        ?? throw new InvalidOperationException($"The configuration has no VIP level {VipClubLv}.");

    /// <summary>When the current period at the top VIP level began, on the server's clock; the default below that level.</summary>
    public static DateTime DayOfAccomplishmentsMaxVipLv
    {
        get => State.dayOfAccomplishmentsMaxVipLv;
        set => Set(ref State.dayOfAccomplishmentsMaxVipLv, value, SaveGrefs1);
    }

    private static List<VipClubLvStats> VipLevels => GameData.Instance.definedVipClubLvs;

    private static bool HoldsTopVipLevel => VipClubLv == VipLevels[^1].vipLevel;

    /// <summary>
    /// Takes one band of VIP points from a player whose period at the top level is over. The device's clock has no say:
    /// until the server's time is known, the check waits for it.
    /// </summary>
    public static void RefreshDayOfAccomplishmentsMaxVipLv()
    {
        ServerTimeController.OnSewrverTimeRecived -= RefreshDecayOnServerTime;
        if (DayOfAccomplishmentsMaxVipLv == default)
        {
            Log.Info($"{GetTag()}DayOfAccomplishmentsMaxVipLv == 0");
        }
        else if (!ServerTimeController.SessionIsVerified)
        {
            ServerTimeController.OnSewrverTimeRecived += RefreshDecayOnServerTime;
        }
        else if ((ServerTimeController.TimeOnServer - DayOfAccomplishmentsMaxVipLv).TotalDays >= Globals.decay_time)
        {
            Atomically(DecayVipPoints);
        }
    }

    private static void RefreshDecayOnServerTime(bool received) => RefreshDayOfAccomplishmentsMaxVipLv();

    private static void DecayVipPoints()
    {
        Log.Info($"{GetTag()}VipClubPoints--");
        var (top, belowTop) = (VipLevels[^1].pointsToAchieve, VipLevels[^2].pointsToAchieve);
        VipClubPoints = Math.Max(VipClubPoints - (top - belowTop), belowTop);
        DayOfAccomplishmentsMaxVipLv = HoldsTopVipLevel ? ServerTimeController.TimeOnServer : default;
    }
}
