using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The places, colours and pictures that the parts of the table screen share.</summary>
public sealed class SingletonData
{
    private const int GemCount = 8;

    public readonly Vector2 cardStartPosition = TableLayout.Deck;
    public readonly Vector2 chipsStartPosition = TableLayout.Pot;
    public readonly Vector2 tipEndPosition = TableLayout.Deck;

    /// <summary>For a win or no action, a fold, a call, a raise, an all-in and a blind.</summary>
    public readonly SKColor[] buttonColors = [Theme.Gold, Theme.Red, Theme.Green, Theme.Blue, Theme.Orange, Theme.DimText];

    public readonly string[] prizes = [.. Enumerable.Range(1, GemCount).Select(number => $"Art/Gems/{number}")];

    public static SingletonData Instance => Application.Shared<SingletonData>();

    public static string GetRandomAvatarIdForGender(string? gender) => AvatarCatalogue.GetRandomAvatarIdForGender(gender);

    public SKColor ColorOf(BetOption option) => buttonColors[option switch
    {
        BetOption.Fold or BetOption.CallFold => 1,
        BetOption.Call => 2,
        BetOption.Raise => 3,
        BetOption.AllIn or BetOption.AllInRaise => 4,
        BetOption.ForcedBet => 5,
        _ => 0,
    }];
}
