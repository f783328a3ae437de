/*
 * Colour hints come from a table with one entry per seat and colour, filled once by BuildShared
 * and read by Of.
 */
using System.Globalization;
using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>Spends a token to show another seat which of its cards have a colour (possibly none).</summary>
public sealed class InformSuit(Suit suit, int player) : Move
{
    private static readonly InformSuit[] shared = BuildShared();

    public readonly Suit suit = suit;
    public readonly int player = player;

    /// <summary>
    /// The colour's enum name is part of the identifier, so renaming a Suit member changes it.
    /// </summary>
    protected override string GetMoveID() =>
        "inform_suit_" + player.ToString(CultureInfo.InvariantCulture) + "_" + suit;

    public override string PrivateNamePrior =>
        "Inform Player " + (player + 1).ToString(CultureInfo.InvariantCulture) + " of " + suit;

    /// <summary>
    /// Seat 3 with White gives 3 * 5 + 5 - 1 = 19, the last of 20 entries. Suit None or a seat
    /// outside 0 to 3 gets a new object instead of an index into another seat's entries.
    /// </summary>
    internal static InformSuit Of(Suit suit, int player) =>
        (uint)player < Hanabi.PLAYERS && suit is >= Suit.Blue and <= Suit.White
            ? shared[player * Hanabi.SUITS + (int)suit - 1]
            : new InformSuit(suit, player);

    private static InformSuit[] BuildShared()
    {
        var moves = new InformSuit[Hanabi.PLAYERS * Hanabi.SUITS];
        for (int seat = 0; seat < Hanabi.PLAYERS; seat++)
        {
            foreach (Suit s in Card.suits)
            {
                moves[seat * Hanabi.SUITS + (int)s - 1] = new InformSuit(s, seat);
            }
        }
        return moves;
    }
}
