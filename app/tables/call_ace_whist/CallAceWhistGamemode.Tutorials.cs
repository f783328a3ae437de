using ismcts;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;

/// <summary>Which lessons of the rules text a situation calls for; each shows once per table.</summary>
public sealed partial class CallAceWhistGamemode
{
    public override IEnumerable<string> InitialTutorial(CallAceWhist state) => ["Overview", "Bidding", "Winning", "Tricks"];

    /// <summary>Before a card is played to a trick: whether the mover can follow the suit led.</summary>
    public override IEnumerable<string> PreMoveTutorial(CallAceWhist before, Move move)
    {
        if (move is not PlayCard || before.Trick.Count == 0)
        {
            yield break;
        }
        Suit lead = before.Cards[before.Trick[0]].suit;
        // A joker lead asks nobody to follow.
        if (lead == Suit.Joker)
        {
            yield break;
        }
        foreach (int slot in before.Hands[before.CurrentPlayer])
        {
            if (before.Cards[slot].suit == lead)
            {
                yield return "Following suit";
                yield break;
            }
        }
        yield return "Going void";
    }

    /// <summary>What the move just made shows the human.</summary>
    public override IEnumerable<string> PostMoveTutorial(CallAceWhist before, Move move, CallAceWhist after) => move switch
    {
        BidMake bid => AfterBid(bid.bid),
        DeclareTrump => [before.CurrentPlayer == before.Declarer ? "Deciding Trump" : "Deciding Trump (Halves)"],
        DeclareAce => [before.Bid.attachment == BidAttachment.Halves ? "Calling to an ace (Halves)" : "Calling to an ace"],
        ExchangeAccept => ["Exchanging"],
        TakeTrick => AfterTrick(before),
        PlayCard play when play.card.suit == Suit.Joker => ["Jokers"],
        _ => [],
    };

    private static IEnumerable<string> AfterBid(Bid bid)
    {
        if (bid.attachment != BidAttachment.None)
        {
            yield return "Attachments";
        }
        switch (bid.attachment)
        {
            case BidAttachment.GoodOnes:
                yield return "Good Ones";
                break;
            case BidAttachment.Halves:
                yield return "Halves";
                break;
            case BidAttachment.Tournee:
                yield return "Tournee";
                break;
        }
        if (BidExtensions.IsSolo(bid.bidValue))
        {
            yield return "Solo";
        }
        if (BidExtensions.IsOpen(bid.bidValue))
        {
            yield return "Open";
        }
        if (BidExtensions.GetMaxAcceptable(bid.bidValue) == 0)
        {
            yield return "Pure";
        }
    }

    /// <summary>A trick won by a trump played to another suit, or any other trick not led by a joker.</summary>
    private static IEnumerable<string> AfterTrick(CallAceWhist before)
    {
        if (before.Trick.Count == 0)
        {
            yield break;
        }
        Suit lead = before.Cards[before.Trick[0]].suit;
        // A joker lead simply wins for its leader.
        if (lead == Suit.Joker)
        {
            yield break;
        }
        bool trumped = false;
        foreach (int slot in before.Trick)
        {
            trumped |= before.Cards[slot].suit == before.Trump;
        }
        yield return lead != before.Trump && trumped ? "Trumping" : "Winning a trick";
    }
}
