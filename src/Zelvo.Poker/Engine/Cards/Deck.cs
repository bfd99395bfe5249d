using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

/// <summary>
/// Cards in a fixed order, dealt from positions that a seeded generator picks. Clients that share the seed and draw in
/// the same order deal the same cards without exchanging them.
/// </summary>
public sealed class Deck
{
    private readonly PseudoStack<Card> cards = [];
    private BetterRandom rng;

    /// <summary>A deck seeded from the clock.</summary>
    public Deck() : this(Time.TickCount, 0)
    {
    }

    public Deck(int seed, int state)
    {
        rng = new BetterRandom(seed, state);
        Reset(resetRNG: false);
    }

    /// <summary>The cards left; the first is the top one.</summary>
    public IReadOnlyList<Card> Cards => cards;

    public int RNGSeed => rng.Seed;

    public int RNGState => rng.State;

    public void Reset(bool resetRNG)
    {
        Replace(CardIteratorFactory.allAvailableCards);
        if (resetRNG)
        {
            SetRNGState(RNGSeed, 0);
        }
    }

    public void SetRNGState(int seed, int state) => rng = new BetterRandom(seed, state);

    public Card? PopRandomCard() => cards.Count == 0 ? Card.Empty : cards.Pop(rng.Next(cards.Count));

    public Card? PopCard() => cards.Count == 0 ? Card.Empty : cards.Pop(0);

    public void RemoveCards(IEnumerable<Card> removed) => cards.RemoveCollection(removed);

    /// <summary>A deck that will deal the same next cards as this one.</summary>
    public Deck Clone()
    {
        var clone = new Deck(RNGSeed, RNGState);
        clone.Replace(cards);
        return clone;
    }

    /// <summary>Other clients can't repeat this, so no deal uses it.</summary>
    public void Shuffle() => Replace(cards.ToArray().Shuffle());

    public string GetDebugString() => cards.ToPrintableString(PrintDir.Vertical);

    private void Replace(IEnumerable<Card> replacement)
    {
        cards.Clear();
        cards.AddRange(replacement);
    }
}
