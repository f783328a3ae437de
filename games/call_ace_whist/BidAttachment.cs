namespace ismcts_games.CallAceWhist;

/// <summary>How trump and the partner are chosen once the auction is won.</summary>
public enum BidAttachment
{
    /// <summary>Clubs are trump.</summary>
    GoodOnes = 0,

    /// <summary>The ace is called first; its holder chooses trump and exchanges.</summary>
    Halves = 1,

    /// <summary>Trump is the suit of a card turned up from the exchange pile.</summary>
    Tournee = 2,

    /// <summary>The declarer chooses trump, then calls an ace.</summary>
    None = 3,
}
