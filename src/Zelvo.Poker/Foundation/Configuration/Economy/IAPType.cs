namespace Zelvo.Poker.Foundation;

public enum IAPType
{
    /// <summary>Chips.</summary>
    Soft = 0,

    /// <summary>Gold.</summary>
    Hard = 1,

    /// <summary>Chips sold only through a special offer.</summary>
    Special = 2,
}
