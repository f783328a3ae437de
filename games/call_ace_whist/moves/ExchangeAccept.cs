using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>Gives one card away, face down, for a card of the pile; the others see only that a card went.</summary>
public sealed class ExchangeAccept(Card card) : Move
{
    private static readonly string[] comments = ["I'll exchange."];

    private static readonly ExchangeAccept[] shared = CardIndex.Build(c => new ExchangeAccept(c));

    public readonly Card card = card;

    protected override string GetMoveID() => "exchange_" + card.suit + "_" + card.rank;

    public override string PrivateNamePrior => "Exchange " + card;

    public override string PublicNameAfter => "Exchange card";

    public override IEnumerable<string> AiComments => comments;

    public override double MoveOrder => card.GetCode(0);

    /// <summary>The shared move for a card of the deck, so its identifier is built once for every search.</summary>
    internal static ExchangeAccept Of(Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? new ExchangeAccept(card) : shared[index];
    }
}
