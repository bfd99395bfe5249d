/*
 * Keeps the profile's two currencies in State: chips as a BigInteger, gold as a long. Chip amounts
 * given as int, long or a configured gift end in the BigInteger overload of ChangeSoft, which logs
 * the change, adds it, raises the event and then saves the currency group. Gold follows the same
 * order in the setter of Hard. Listeners therefore already read the new balance while the save is
 * still to come.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    public static event Action? OnSoftCurrencyChanged
    {
        add => State.softChanged += value;
        remove => State.softChanged -= value;
    }

    public static event Action? OnHardCurrencyChanged
    {
        add => State.hardChanged += value;
        remove => State.hardChanged -= value;
    }

    /// <summary>The chips, those lying on a cash table included.</summary>
    public static BigInteger Soft => State.soft;

    /// <summary>The gold.</summary>
    public static long Hard
    {
        get => State.hard;
        set
        {
            // Setting the same amount again does nothing: no event and no save.
            if (value != State.hard)
            {
                State.hard = value;
                Raise(State.hardChanged);
                SaveGrefsCurrency();
            }
        }
    }

    public static long GetSoftLong() => long.CreateSaturating(Soft);

    /// <summary>
    /// Saturates instead of throwing, so 3,000,000,000 chips read as 2,147,483,647 here, while
    /// GetSoftLong still gives the exact number.
    /// </summary>
    public static int GetSoftInt() => int.CreateSaturating(Soft);

    public static void ChangeSoft(int delta) => ChangeSoft(new BigInteger(delta));

    public static void ChangeSoft(long delta) => ChangeSoft(new BigInteger(delta));

    /// <summary>Callers check the funds first; an overdraft is logged but kept, so that no chip is made.</summary>
    public static void ChangeSoft(BigInteger delta)
    {
        Log.Info($"{GetTag()}soft change {delta}");
        State.soft += delta;
        if (State.soft < 0)
        {
            Log.Error("soft<0");
        }

        Raise(State.softChanged);
        SaveGrefsCurrency();
    }

    public static void AddSoftFromFacebookReferralGift() => ChangeSoft(Globals.referralGift);

    public static void AddSoftFromFacebookWelcomeGift() => ChangeSoft(Globals.welcomeGift);

    public static void AddSoftFromFacebookConnect() => ChangeSoft(Globals.facebookLoginAward);

    public static void DebugReset() => State.soft = GlobalVars.initialSoftCurrency;
}
