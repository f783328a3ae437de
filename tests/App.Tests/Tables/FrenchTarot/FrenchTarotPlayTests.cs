using System.Globalization;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;
using Deal = ismcts_games.FrenchTarot.FrenchTarot;

namespace App.Tests.Tables.FrenchTarot;

/// <summary>
/// The French Tarot table in the app, played by a person who taps cards and buttons. In a whole
/// match the person bids in the even deals (the weakest bid up to Garde that is still open, so the
/// chien comes to the person whenever the others let it) and passes in the odd ones; shows every
/// handful it may and never announces a slam; lays aside and plays the leftmost card it may.
/// </summary>
public sealed class FrenchTarotPlayTests : TableScenarios<FrenchTarotPerson, FrenchTarotGamemode, Deal, FrenchTarotCard>
{
    private int deals;
    private int cardsLaidAside;
    private int cardsPlayed;
    private int handfuls;
    private int bids;
    private int declared;
    private readonly List<string> rows = [];
    private int cardsDue;

    protected override void OnTurn(FrenchTarotPerson person)
    {
        Deal state = person.State;
        Move[] listed = state.Moves.Where(person.Table.ListMove).ToArray();
        Move? button = Choose(state, listed);
        if (button is not null)
        {
            person.TapMove(button);
            Assert.True(person.Host.RunUntil(() => !person.PersonToMove() || !person.State.Moves.Contains(button), 2), $"{button.MoveID} was not taken");
            return;
        }
        TapACard(person, state);
    }

    protected override void OnDealOver(FrenchTarotPerson person) => DealOver(person, person.State);

    protected override void OnMatchOver(FrenchTarotPerson person, Deal end)
    {
        Assert.Equal(Deal.ROUNDS - 1, end.Round);
        Assert.True(deals >= Deal.ROUNDS);
        Assert.True(bids > 0);
        // Only the last counted deal, when passed out, is not dealt again: the others are all played.
        Assert.True(cardsDue >= Deal.HAND * (Deal.ROUNDS - 1), $"only {cardsDue / Deal.HAND} deals were played");
        Assert.Equal(cardsDue, cardsPlayed);
        Assert.Equal(0, cardsLaidAside % 6);
    }

    /// <summary>Through the bidding (passing) into the play, and two cards played.</summary>
    protected override void PlayIntoMatch(FrenchTarotPerson person)
    {
        int played = 0;
        while (played < 2)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            if (person.IsShowing("Next Round"))
            {
                person.TapCaption("Next Round");
                person.shell.Settle();
                continue;
            }
            played += person.State.Moves.Any(m => m is PlayCard) ? 1 : 0;
            person.Act();
        }
    }

    private Move? Choose(Deal state, Move[] listed)
    {
        if (listed.Length == 0)
        {
            return null;
        }
        if (state.CurrentStage == Deal.Stage.Bidding)
        {
            Move? bid = state.Round % 2 == 0 ? listed.OfType<MakeBid>().FirstOrDefault(b => b.bid <= Bid.Garde) : null;
            bids += bid is null ? 0 : 1;
            return bid ?? listed.OfType<Pass>().Single();
        }
        if (listed.OfType<AnnounceSlam>().FirstOrDefault(a => !a.slam) is { } carryOn)
        {
            return carryOn;
        }
        if (listed.OfType<DeclareHandful>().FirstOrDefault() is { } handful)
        {
            handfuls++;
            return handful;
        }
        // Nothing left but cards: the handful buttons stand beside them and are passed over.
        return state.Moves.Any(m => m is PlayCard or DiscardChien) ? null : listed[0];
    }

    /// <summary>Only the cards the person may choose show plain; one of them is tapped and leaves the hand.</summary>
    private void TapACard(FrenchTarotPerson person, Deal state)
    {
        HashSet<ismcts_games.Shared.Tarot.Card> choosable = state.Moves.Where(m => m is PlayCard or DiscardChien).Select(FrenchTarotPerson.CardOf).ToHashSet();
        Assert.NotEmpty(choosable);
        FrenchTarotCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).OrderBy(v => v.cardBase!.HandSort).ToArray();
        Assert.Equal(state.Hands[0].Count, hand.Length);
        Assert.All(hand, v =>
        {
            Assert.Same(person.Table.Hands[0], v.SceneObject.Parent);
            Assert.True(v.cardBase!.Shown);
            Assert.Equal(choosable.Contains(v.card) ? Colour.White : Colour.Grey, v.cardBase.spriteRenderer!.Colour);
        });
        bool discarding = state.CurrentStage == Deal.Stage.DiscardChien;
        FrenchTarotCard view = hand.First(v => choosable.Contains(v.card));
        person.Tap(view);
        Assert.False(view.cardBase!.InHand && view.SceneObject.Parent == person.Table.Hands[0], $"the tap on {view.card} did not take it from the hand");
        if (discarding)
        {
            cardsLaidAside++;
            Assert.Contains(view.slot, person.State.Chien);
        }
        else
        {
            cardsPlayed++;
        }
    }

    /// <summary>
    /// The finished deal: the labels show the new scores with their change; with a declarer, the
    /// declarer's cards lie face up in the row and add up to the points the rules counted, and
    /// the breakdown ends with the per-defender sum.
    /// </summary>
    private void DealOver(FrenchTarotPerson person, Deal state)
    {
        deals++;
        // A deal someone bid is played out, however the chien went: every seat plays its whole hand.
        cardsDue += state.Declarer < 0 ? 0 : Deal.HAND;
        Assert.True(cardsPlayed == cardsDue, $"the person played {cardsPlayed} of the {cardsDue} cards dealt to it in the deals played so far");
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            Assert.Matches(@"^-?[0-9.]+ pts \([+-]", person.ScoreText(seat));
            Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, "{0} pts (", state.Score[seat]), person.ScoreText(seat));
        }
        string board = person.Scoreboard.text!.Text;
        if (state.Declarer < 0)
        {
            Assert.Equal("", board);
            Assert.StartsWith("Round ", person.TitleText);
            return;
        }
        declared += state.Declarer == 0 ? 1 : 0;
        Assert.StartsWith("Oudlers: ", board);
        Assert.EndsWith(string.Format(CultureInfo.InvariantCulture, " = {0} pts", Math.Abs(state.GetOpponentScore())), board);
        Assert.StartsWith(state.Bid.GetName() + " (x", person.TitleText);
        FrenchTarotCard[] row = person.CardViews.Where(v => v.SceneObject.Parent == person.Table.ScoreCards).ToArray();
        Assert.All(row, v => Assert.True(v.cardBase!.Shown && v.isDeclarerScore));
        Assert.All(person.CardViews.Where(v => v.isDeclarerScore), v => Assert.Same(person.Table.ScoreCards, v.SceneObject.Parent));
        rows.Add($"{state.Bid} {row.Length} cards");
        // An exchange that could never be paid leaves the row a half point or a Fool apart from the count.
        if (person.CardViews.All(v => v.foolDebt is null) && state.Tricks[state.Declarer] > 0)
        {
            Assert.Equal(state.DeclarerPoints, row.Sum(v => Deal.GetCardPoints(v.card)));
        }
    }
}
