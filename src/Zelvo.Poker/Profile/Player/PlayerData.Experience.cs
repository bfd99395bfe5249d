using System.Globalization;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    /// <summary>Raised for each level gained, with the new level and the chips paid for it, both ready for the screen.</summary>
    public static event Action<string, string>? OnLevelUp
    {
        add => State.levelledUp += value;
        remove => State.levelledUp -= value;
    }

    /// <summary>The experience towards the next level. Setting it gains every level that it pays for.</summary>
    public static long ExpPoints
    {
        get => State.expPoints;
        set => Atomically(() =>
        {
            State.expPoints = value;
            CalculateLvUp();
            SaveGrefs1();
        });
    }

    public static int ExpLv
    {
        get => State.expLv;
        set
        {
            if (value != State.expLv)
            {
                Set(ref State.expLv, value, SaveGrefs1);
            }
        }
    }

    public static void CalculateLvUp() => Atomically(() =>
    {
        var curve = GameData.Instance.expValues;
        while (ExpPoints >= curve.ExpToLvUp(ExpLv))
        {
            GainLevel(curve.ExpToLvUp(ExpLv), curve.SoftFromLvUp(ExpLv));
        }
    });

    private static void GainLevel(long cost, long chips)
    {
        ChangeSoft(chips);
        VipClubPoints += Globals.vipPointsFromLvUp;
        State.expPoints -= cost;
        ExpLv++;
        Raise(() => State.levelledUp?.Invoke(ExpLv.ToString(CultureInfo.InvariantCulture), ValueShortForm.ShortState(chips)));
    }
}
