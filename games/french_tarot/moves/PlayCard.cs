/*
 * Describes playing one card as an immutable move that changes no game state itself; Of hands out
 * instances from a table built once, when the type is initialised.
 */
using System.Globalization;
using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>Plays one card to the trick.</summary>
public sealed class PlayCard(Card card) : Move
{
    private static readonly string[] foolComments = ["Sorry.", "Excuse me.", "My apologies."];
    private static readonly string[] noComments = [];

    /// <summary>One shared move per card, so the search builds each identifier once instead of once per playout step.</summary>
    private static readonly PlayCard[] shared = BuildShared();

    /// <summary>
    /// Stays read-only because one instance serves every caller that asks Of for this card.
    /// </summary>
    public readonly Card card = card;

    protected override string GetMoveID() => "play_" + card;

    /// <summary>
    /// The invariant culture keeps half points written as 0.5, not 0,5, whatever the machine's
    /// locale.
    /// </summary>
    public override string PrivateNamePrior =>
        string.Format(CultureInfo.InvariantCulture, "Play {0} ({1})", card, FrenchTarot.GetCardPoints(card));

    public override string PublicNameAfter => "Play card";

    public override IEnumerable<string> AiComments => card.suit == Suit.Fool ? foolComments : noComments;

    public override double MoveOrder => card.GetCode(0);

    internal static PlayCard Of(Card card)
    {
        // A negative index would overrun the table, so such a card gets a fresh, unshared move.
        int index = CardIndex.Of(card);
        return index < 0 ? new PlayCard(card) : shared[index];
    }

    private static PlayCard[] BuildShared()
    {
        var moves = new PlayCard[CardIndex.Size];
        for (int i = 0; i < CardIndex.Size; i++)
        {
            // Entry i must hold the card that CardIndex.Of maps to i, or Of would return another
            // card's move.
            moves[i] = new PlayCard(CardIndex.Deck[i]);
        }
        return moves;
    }
}
