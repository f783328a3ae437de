using System.Globalization;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;
using SkatState = ismcts_games.Skat.Skat;

namespace App.Tests.Tables.Skat;

/// <summary>
/// A person plays whole matches at the Skat table against the computer players, with the screen's
/// own buttons and cards. In a whole match there are four deals in which the person bids without
/// limit and so declares each of them, two in which the person passes throughout; the
/// declarations go round the kinds of game.
/// </summary>
public sealed class SkatMatchTests : TableScenarios<SkatHarness, SkatGamemode, SkatState, SkatCard>
{
    private int skatsTaken;
    private int handGames;
    private int cardsLaidAway;
    private int cardsPlayed;
    private int deals;
    private readonly HashSet<string> declared = [];

    protected override void OnTurn(SkatHarness skat)
    {
        SkatState state = skat.State;
        if (state.Moves.Any(skat.Table.ListMove))
        {
            Decide(skat, state);
        }
        else
        {
            TapACard(skat, state);
        }
    }

    protected override void OnDealOver(SkatHarness skat)
    {
        DealOverLaidOut(skat, skat.State);
        deals++;
    }

    protected override void OnMatchOver(SkatHarness skat, SkatState end)
    {
        Assert.Equal(5, end.Round);
        Assert.Equal(6, deals);
        // Declared four times: twice with the skat, twice from hand, four kinds of game.
        Assert.Equal(2, skatsTaken);
        Assert.Equal(2, handGames);
        Assert.Equal(4, cardsLaidAway);
        Assert.Superset(new HashSet<string> { "declare_grand", "declare_null", "declare_Clubs", "declare_Diamonds", "declare_announce_Open" }, declared);
        Assert.True(cardsPlayed >= 20, $"the person played only {cardsPlayed} cards");
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0} pts", end.Score[1]), skat.ScoreText(1).Split(" (")[0]);
    }

    /// <summary>Plays on until the person is to play a card: the table then waits for the person.</summary>
    protected override void PlayIntoMatch(SkatHarness skat)
    {
        for (int acts = 0; acts < 500; acts++)
        {
            Assert.True(skat.WaitForTurn(), "the play never came to the person: " + skat.Print(skat.State));
            if (skat.IsShowing("Next Round"))
            {
                skat.TapCaption("Next Round");
                skat.shell.Settle();
                continue;
            }
            if (skat.State.CurrentStage == SkatState.Stage.Play)
            {
                return;
            }
            skat.Act();
        }
        Assert.Fail("the play never came to the person: " + skat.Print(skat.State));
    }

    /// <summary>A finished deal shows the declarer's twelve cards face up where the person's hand was, everything else on one pile.</summary>
    private static void DealOverLaidOut(SkatHarness skat, SkatState state)
    {
        foreach (SkatCard card in skat.CardViews)
        {
            bool declarers = state.OriginalHand.Contains(card.slot);
            Assert.Same(declarers ? skat.Table.Hands[0] : skat.Table.Discards[0], card.SceneObject.Parent);
            if (declarers)
            {
                Assert.True(card.cardBase!.Shown);
            }
        }
        Assert.Equal(state.IsRamsch ? 0 : 12, skat.Table.Hands[0].Children.Count);
    }

    private void Decide(SkatHarness skat, SkatState state)
    {
        string choice = Choose(state);
        if (choice == "take_skat")
        {
            skatsTaken++;
        }
        if (choice == "decline_skat")
        {
            handGames++;
        }
        if (choice.StartsWith("declare_", StringComparison.Ordinal))
        {
            declared.Add(choice);
        }
        int before = skat.SavedMoves().Length;
        skat.TapMove(choice);
        Assert.Equal(choice, skat.SavedMoves()[before]);
        if (choice == "take_skat")
        {
            SkatTookTheSkat(skat);
        }
    }

    /// <summary>Rounds 0 to 3: declare whatever the others bid; rounds 4 and 5: pass.</summary>
    private static string Choose(SkatState state)
    {
        int round = state.Round;
        return state.CurrentStage switch
        {
            SkatState.Stage.Bid when round >= 4 => "pass",
            SkatState.Stage.Bid => state.FindMove("respond")?.MoveID ?? state.Moves.FirstOrDefault(m => m is Call)?.MoveID ?? "pass",
            SkatState.Stage.DeclareHand => round % 2 == 0 ? "take_skat" : "decline_skat",
            SkatState.Stage.DeclareType => round switch
            {
                0 => "declare_grand",
                1 => "declare_null",
                2 => "declare_Clubs",
                _ => "declare_Diamonds",
            },
            _ => round == 1 ? "declare_announce_Open" : "declare_announce_None",
        };
    }

    /// <summary>The skat's two cards arrive face up in the person's hand, every one of the twelve may be laid away, and none of it can be undone.</summary>
    private static void SkatTookTheSkat(SkatHarness skat)
    {
        SkatState state = skat.State;
        Assert.Equal(12, state.Hands[0].Count);
        foreach (int slot in state.Hands[0])
        {
            SkatCard card = skat.CardInSlot(slot);
            Assert.True(card.cardBase!.Shown);
            Assert.Same(skat.Table.Hands[0], card.SceneObject.Parent);
            Assert.NotNull(card.clickMove);
        }
        Assert.False(skat.Table.CanUndo);
    }

    /// <summary>Taps the leftmost card the table shows as playable.</summary>
    private void TapACard(SkatHarness skat, SkatState state)
    {
        SkatCard[] playable = skat.CardViews.Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).ToArray();
        Assert.NotEmpty(playable);
        // The person can play exactly the cards the rules allow.
        Assert.Equal(
            state.Moves.Select(m => m.MoveID).Order(StringComparer.Ordinal),
            playable.Select(c => c.clickMove!).Order(StringComparer.Ordinal));
        bool discarding = state.CurrentStage == SkatState.Stage.DeclareHand;
        SkatCard card = playable[0];
        string wanted = card.clickMove!;
        int before = skat.SavedMoves().Length;
        skat.Tap(card);
        // A computer may answer within the same frame; the person's move is the one after those before.
        Assert.Equal(wanted, skat.SavedMoves()[before]);
        if (discarding)
        {
            cardsLaidAway++;
            // Laid away: face down in the skat.
            Assert.Same(skat.Table.SkatTransform, card.SceneObject.Parent);
            Assert.False(card.cardBase!.Shown);
        }
        else
        {
            cardsPlayed++;
            Assert.Same(skat.Table.Tricks[0], card.SceneObject.Parent);
        }
    }
}
