using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>Plays one card to the trick. The identifier names the card by suit and rank ("play_Hearts_Ace").</summary>
public sealed class PlayCard(Card card) : Move
{
    private static readonly PlayCard[] shared = CardIndex.Build(c => new PlayCard(c));

    public readonly Card card = card;

    protected override string GetMoveID() => "play_" + card.suit + "_" + card.rank;

    public override string PrivateNamePrior => "Play " + card;

    public override string PublicNameAfter => "Play card";

    public override double MoveOrder => card.GetCode(0);

    /// <summary>The shared move for a card of the deck, so playouts never build an identifier.</summary>
    internal static PlayCard Of(Card card)
    {
        int index = CardIndex.Of(card);
        return index < 0 ? new PlayCard(card) : shared[index];
    }
}
