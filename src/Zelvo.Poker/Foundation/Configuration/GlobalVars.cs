namespace Zelvo.Poker.Foundation;

/// <summary>The global balance values.</summary>
public sealed class GlobalVars
{
    /// <summary>Seconds for a turn, by table speed.</summary>
    public float turnTimeNormal = 8, turnTimeFast = 5;

    /// <summary>A computer opponent's thinking time in percent; the maximum is excluded.</summary>
    public int aiTurnTimePercentMin = 20, aiTurnTimePercentMax = 80;

    /// <summary>The share of the player's chips that play-now takes to the table.</summary>
    public int playNowBuyInPercent = 50;

    /// <summary>Hours between two collections of free chips.</summary>
    public int collectInterval = 4;

    public int collectSoftCurrency = 2500;
    public int collectAmountToMegaBonus = 5;
    public int megaBonusSoftCurrency = 5000;
    public int welcomeGift = 1000;
    public int referralGift = 2000;
    public int dailySendChips = 500;
    public int firstLvUpExpAmount = 1000;
    public int firstLvUpSoftAmount = 100;
    public int vipPointsFromLvUp = 10;

    /// <summary>Days after which VIP points decay.</summary>
    public int decay_time = 30;

    /// <summary>Minutes without a special offer, after one was shown and after one was bought.</summary>
    public int timeToSpecialOffer = 5, timeToSpecialOfferIfBuy = 15;

    public bool aiEnabled = true;

    /// <summary>Minutes for which an interrupted table can be rejoined.</summary>
    public int normalReconnectionTimeMax = 1, tournamentReconnectionTimeMax = 5;

    /// <summary>Failed attempts to rejoin a tournament before it is abandoned.</summary>
    public int tournamentUnknownErrorReturnCountMax = 3;

    /// <summary>Hands until a computer opponent's persona is drawn anew; the maximum is excluded.</summary>
    public int minTurnsForAiRedraw = 3, maxTurnsForAiRedraw = 6;

    public int facebookLoginAward = 50000;

    /// <summary>The chips of a new profile. It is not stored with the configuration.</summary>
    public static long initialSoftCurrency
    {
        get => Application.Shared<State>().InitialSoftCurrency;
        set => Application.Shared<State>().InitialSoftCurrency = value;
    }

    private sealed class State
    {
        public long InitialSoftCurrency = 100000;
    }
}
