using System.Globalization;
using System.Text.RegularExpressions;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.CallAceWhist;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

namespace App.Tests.Tables.CallAceWhist;

/// <summary>
/// A person plays whole matches at the Call-Ace Whist table against the computer players, with the
/// screen's own buttons and cards. In a whole match the person bids the lowest plain bid offered in
/// the first three deals and passes throughout the last; as the declarer rejects the first
/// turned-up card, takes the first trump and ace offered, exchanges in the first and third deals
/// and keeps the hand in the second; plays the leftmost card it may.
/// </summary>
public sealed partial class CallAceWhistMatchTests : TableScenarios<CallAceWhistPerson, CallAceWhistGamemode, Deal, CallAceWhistCard>
{
    private int deals;
    private int bids;
    private int passes;
    private int declarations;
    private int cardsGiven;
    private int exchangesKept;
    private int cardsPlayed;

    protected override void OnMatchStart(CallAceWhistPerson table) => Assert.Equal("Round 1/4", table.InfoText);

    protected override void OnTurn(CallAceWhistPerson table)
    {
        Deal state = table.State;
        HandShown(table, state);
        bool exchanging = state.Moves.Any(m => m is ExchangeAccept);
        if (exchanging && (state.Round != 1 || state.Hands[0].Count < Deal.HAND))
        {
            TapACard(table, state, exchanging: true);
        }
        else if (state.Moves.Any(table.Table.ListMove))
        {
            Decide(table, state);
        }
        else
        {
            TapACard(table, state, exchanging: false);
        }
    }

    protected override void OnDealOver(CallAceWhistPerson table)
    {
        DealOverShown(table, table.State);
        deals++;
    }

    protected override void OnMatchOver(CallAceWhistPerson table, Deal end)
    {
        Assert.Equal(3, end.Round);
        Assert.Equal(4, deals);
        Assert.True(bids > 0, "the person never bid");
        Assert.True(passes > 0, "the person never passed");
        Assert.Equal(0, cardsGiven % 3);
        Assert.True(cardsPlayed >= 13, $"the person played only {cardsPlayed} cards");
    }

    /// <summary>Bids whatever is cheapest and plays on until the person is to play a card after a trick: the table then waits for the person.</summary>
    protected override void PlayIntoMatch(CallAceWhistPerson table)
    {
        for (int acts = 0; acts < 500; acts++)
        {
            Assert.True(table.WaitForTurn(), "the play never came to the person: " + table.Print(table.State));
            if (table.IsShowing("Next Round"))
            {
                table.TapCaption("Next Round");
                table.shell.Settle();
                continue;
            }
            Deal state = table.State;
            if (state.CurrentStage == Deal.Stage.Play && state.Moves.Any(m => m is PlayCard) && state.Tricks.Sum() > 0)
            {
                return;
            }
            table.Act();
        }
        Assert.Fail("the play never came to the person after a trick: " + table.Print(table.State));
    }

    protected override void OnSaved(CallAceWhistPerson table) => Assert.Matches(ContractPattern(), table.InfoText);

    /// <summary>The person's cards on screen are the hand the rules give the person, face up.</summary>
    private static void HandShown(CallAceWhistPerson table, Deal state)
    {
        CallAceWhistCard[] shown = table.CardViews.Where(c => c.SceneObject.Parent == table.Table.Hands[0]).ToArray();
        Assert.Equal(state.Hands[0].Order(), shown.Select(c => c.slot).Order());
        Assert.All(shown, c => Assert.True(c.cardBase!.Shown, $"the {c.card} in the person's hand lies face down"));
    }

    /// <summary>Each line shows the match points and the deal's score; the cards of every won trick lie on piles.</summary>
    private static void DealOverShown(CallAceWhistPerson table, Deal state)
    {
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            int d = state.GetScore(seat);
            string expected = string.Format(CultureInfo.InvariantCulture, d >= 0 ? "{0} (+{1})" : "{0} ({1})", state.Points[seat], d);
            Assert.Equal(expected, table.LineText(seat));
        }
        Assert.Equal(0, state.Points.Sum());
        Assert.All(table.Table.Tricks, spot => Assert.DoesNotContain(spot.Children, c => c.GetComponent<CardEffectBase>() is not null));
    }

    private void Decide(CallAceWhistPerson table, Deal state)
    {
        string choice = Choose(state);
        if (state.CurrentStage == Deal.Stage.Bidding)
        {
            // Once the auction has begun, the person's cards stay grey while the person bids; a deal's first view shows them plain.
            bool begun = state.Declarer >= 0 || state.Passed.Any(p => p);
            Assert.All(table.CardViews.Where(c => state.Hands[0].Contains(c.slot)), c => Assert.Equal(begun ? Colour.Grey : Colour.White, c.cardBase!.spriteRenderer!.Colour));
            if (choice == "bid_pass")
            {
                passes++;
            }
            else
            {
                bids++;
            }
        }
        else if (choice == "exchange_pass")
        {
            exchangesKept++;
        }
        else
        {
            declarations++;
        }
        // The live state moves on with the tap.
        bool bidding = state.CurrentStage == Deal.Stage.Bidding;
        Move chosen = state.FindMove(choice)!;
        int before = table.SavedMoves().Length;
        table.TapMove(choice);
        Assert.True(table.Host.RunUntil(() => table.SavedMoves().Length > before, 2), $"the button for {choice} took no move");
        Assert.Equal(choice, table.SavedMoves()[before]);
        if (bidding && table.State.CurrentStage == Deal.Stage.Bidding)
        {
            Assert.Equal(chosen is BidMake make ? make.bid.Name : "Pass", table.LineText(0));
        }
    }

    private static string Choose(Deal state)
    {
        Move[] moves = state.Moves;
        if (state.CurrentStage == Deal.Stage.Bidding)
        {
            Move? bid = state.Round < 3 ? moves.FirstOrDefault(m => m is BidMake make && !BidExtensions.IsSolo(make.bid.bidValue)) : null;
            return bid?.MoveID ?? "bid_pass";
        }
        if (moves.Any(m => m is DeclareReject) && state.Exchange.Count == 3)
        {
            return "declare_reject";
        }
        return moves.First(m => m is not ExchangeAccept).MoveID;
    }

    /// <summary>Taps the leftmost card the table shows as tappable: the person can choose exactly the cards the rules allow.</summary>
    private void TapACard(CallAceWhistPerson table, Deal state, bool exchanging)
    {
        CallAceWhistCard[] tappable = table.Tappable(state);
        Assert.Equal(
            state.Moves.Where(m => m is PlayCard or ExchangeAccept).Select(m => m.MoveID).Order(StringComparer.Ordinal),
            tappable.Select(c => c.clickMove!).Order(StringComparer.Ordinal));
        // The cards that cannot be chosen are grey, the others plain.
        Assert.All(table.CardViews.Where(c => state.Hands[0].Contains(c.slot)),
            c => Assert.Equal(c.clickMove is not null ? Colour.White : Colour.Grey, c.cardBase!.spriteRenderer!.Colour));
        CallAceWhistCard card = tappable[0];
        string wanted = card.clickMove!;
        int before = table.SavedMoves().Length;
        string position = table.Print(state);
        table.Tap(card);
        // A computer may answer within the same frame; the person's move is the one after those before.
        Assert.True(table.SavedMoves().Length > before, $"the tap on the {card.card} took no move at {position}");
        Assert.Equal(wanted, table.SavedMoves()[before]);
        if (exchanging)
        {
            cardsGiven++;
            Assert.Same(table.Table.Exchange, card.SceneObject.Parent);
        }
        else
        {
            cardsPlayed++;
            Assert.Same(table.Table.Tricks[0], card.SceneObject.Parent);
            Assert.True(card.cardBase!.Shown);
        }
    }

    /// <summary>The contract: the bid's name, then the trump and the partner's suit (or "-"), one to a line.</summary>
    [GeneratedRegex("^[0-9A-Za-z ]+\nTrump: [-♥♦♠♣]\nPartner: [-♥♦♠♣]$")]
    private static partial Regex ContractPattern();
}
