namespace Zelvo.Poker.Engine;

/// <summary>A set of cards in one word: sixteen bits to a suit, the two in the lowest of them.</summary>
public readonly record struct CardSet(ulong Bits)
{
    private const int BitsPerSuit = 16;

    public static CardSet Of(Card card) => new(1UL << (((int)card.suit * BitsPerSuit) + (card.rank - CardRank.Two)));

    public static CardSet Of(ReadOnlySpan<Card> cards)
    {
        var set = default(CardSet);
        foreach (var card in cards)
        {
            set |= Of(card);
        }

        return set;
    }

    public static CardSet operator |(CardSet left, CardSet right) => new(left.Bits | right.Bits);

    public bool Contains(Card card) => (Bits & Of(card).Bits) != 0;

    /// <summary>The ranks held in one suit, as a mask with the two in bit 0.</summary>
    public uint RanksOf(CardSuit suit) => (ushort)(Bits >> ((int)suit * BitsPerSuit));
}
