namespace Conformance;

/// <summary>
/// Cards of one family written as their own text forms ("10♥", "J♣", "07"), separated by spaces.
/// "-" is the empty card. A family whose deck lies in its unshuffled order may also write a run
/// of that order, first and last card joined by "..", as "2♣..5♣" or "03..07".
/// </summary>
public sealed class CardText<TCard> where TCard : struct, IEquatable<TCard>
{
    private readonly TCard[] deck;
    private readonly Dictionary<string, int> positions;
    private readonly bool runs;
    private readonly Func<string, string> spelling;

    /// <param name="deck">Every card of the family; what is not dealt follows in this order.</param>
    /// <param name="runs">Whether "a..b" stands for the cards from a to b in the deck's order.</param>
    /// <param name="shorthand">Turns a game's short spelling of a card into the card's own text.</param>
    public CardText(IEnumerable<TCard> deck, bool runs = false, Func<string, string>? shorthand = null)
    {
        this.deck = [.. deck];
        this.runs = runs;
        spelling = shorthand ?? (text => text);
        positions = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < this.deck.Length; i++)
        {
            positions.Add(this.deck[i].ToString()!, i);
        }
    }

    public IReadOnlyList<TCard> Deck => deck;

    /// <summary>The card written; a text that names no card of the deck is a mistake in the test, said at once.</summary>
    public TCard Parse(string text)
    {
        // The blank that stands for a slot nobody has seen, or a board card not yet dealt.
        if (text == "-")
        {
            return default;
        }
        Assert.True(positions.TryGetValue(spelling(text), out int at), $"\"{text}\" is no card of this deck");
        return deck[at];
    }

    public TCard[] ParseAll(string texts)
    {
        var cards = new List<TCard>();
        foreach (string token in texts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] ends = runs ? token.Split("..") : [token];
            if (ends.Length == 1)
            {
                cards.Add(Parse(token));
                continue;
            }
            int from = positions[Parse(ends[0]).ToString()!];
            int to = positions[Parse(ends[1]).ToString()!];
            Assert.True(from <= to, $"the run {token} goes backwards");
            cards.AddRange(deck[from..(to + 1)]);
        }
        return [.. cards];
    }

    /// <summary>The cards of several written hands one after another, none of them twice.</summary>
    public TCard[] Hands(params string[] hands)
    {
        TCard[] cards = [.. hands.SelectMany(ParseAll)];
        Assert.Equal(cards.Length, cards.Distinct().Count());
        return cards;
    }

    /// <summary>The cards of the deck that none of the given is, in the deck's order.</summary>
    public TCard[] Rest(IEnumerable<TCard> dealt)
    {
        var taken = new HashSet<TCard>(dealt);
        return [.. deck.Where(c => !taken.Contains(c))];
    }

    /// <summary>The given cards first, then the rest of the deck in its order: a whole deck, every card once.</summary>
    public TCard[] ThenRest(IEnumerable<TCard> dealt)
    {
        TCard[] first = [.. dealt];
        TCard[] whole = [.. first, .. Rest(first)];
        Assert.Equal(deck.Length, whole.Length);
        Assert.Equal(deck.Length, whole.Distinct().Count());
        return whole;
    }
}
