/*
 * Numbers the contracts from 1 to 14 without a gap, so BidExtensions can recognise them by a
 * single range check.
 */
namespace ismcts_games.Konigrufen;

/// <summary>The contracts, from the plain call upwards.</summary>
public enum Bid
{
    None = 0,
    Rufer = 1,
    Trischaken = 2,
    Sechserdreier = 3,
    Piccolo = 4,
    Zwiccolo = 5,
    Solo = 6,
    Bettel = 7,
    Besserrufer = 8,
    Farbendreier = 9,
    Dreier = 10,
    PiccoloOuvert = 11,
    BettelOuvert = 12,
    Farbensolo = 13,
    Solodreier = 14,
}
