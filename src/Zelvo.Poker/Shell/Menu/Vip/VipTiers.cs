namespace Zelvo.Poker.Shell;

/// <summary>The name and the badge of each VIP level, counted from 1.</summary>
public static class VipTiers
{
    public const int Count = 7;

    public static string NameIdOf(int level) => $"vip_status_{level}";

    public static string BadgeOf(int level) => $"Art/Vip/{level}";
}
