/*
 * Checks how ObserverSets shares information sets between copies and when it reports that news
 * need not be recorded. A copy starts out on the same sets as its source, and taking the writable
 * Seats or All must separate them before anything is recorded. Fix replaces the knowledge of all
 * observers with one perfect layout, until Seats hands out an array in which single entries can be
 * replaced. The tests run with a separate set for the all-observer and without one, because the
 * two forms are constructed differently.
 */
using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Knowledge;

namespace Games.Shared.Tests;

/// <summary>A clone shares the observers' sets, so what one side records must never reach the other.</summary>
public sealed class ObserverSetsTests
{
    /// <summary>
    /// Shared by the tests and only read, so positions such as Deck[7] mean the same card
    /// throughout.
    /// </summary>
    private static readonly Card[] Deck = Card.GetDeck(5, 0);

    /// <summary>
    /// With keepAllApart there are two seats plus a separate set for All; otherwise there are three
    /// seats and no such set. Each observer gets its own InformationSet, so recording for one
    /// cannot narrow another by accident of the setup.
    /// </summary>
    private static ObserverSets<Card> Fresh(bool keepAllApart) => keepAllApart
        ? new ObserverSets<Card>([new InformationSet<Card>(Deck), new InformationSet<Card>(Deck)], new InformationSet<Card>(Deck))
        : new ObserverSets<Card>([new InformationSet<Card>(Deck), new InformationSet<Card>(Deck), new InformationSet<Card>(Deck)]);

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void What_either_copy_records_stays_with_it(bool keepAllApart, bool recordInSource)
    {
        ObserverSets<Card> source = Fresh(keepAllApart);
        ObserverSets<Card> copy = source.Share();
        // Proves that Share did not copy the sets at once. Without this line an eager copy would
        // pass all the checks that follow.
        Assert.Same(source.ReadSeat(1), copy.ReadSeat(1));

        // The ref local makes the recording go through the source or copy variable itself, so both
        // directions of leaking are tested.
        ref ObserverSets<Card> recorder = ref recordInSource ? ref source : ref copy;
        // Seats is the route for recording and ReadSeat the one for looking; only the first has to
        // give this side sets of its own.
        recorder.Seats[0].Observe(0, Deck[7]);
        if (keepAllApart)
        {
            recorder.All.Observe(1, Deck[8]);
        }

        ObserverSets<Card> other = recordInSource ? copy : source;
        ObserverSets<Card> recorded = recordInSource ? source : copy;
        Assert.Equal([Deck[7]], recorded.ReadSeat(0).GetPossibilities(0));
        // On the other side slot 0 must still allow all 52 cards, while the recording side is down
        // to Deck[7].
        Assert.Equal(Deck.Length, other.ReadSeat(0).GetPossibilities(0).Count());
        Assert.Equal(Deck.Length, other.ReadSeat(1).GetPossibilities(0).Count());
        if (keepAllApart)
        {
            Assert.Equal([Deck[8]], recorded.ReadAll.GetPossibilities(1));
            Assert.Equal(Deck.Length, other.ReadAll.GetPossibilities(1).Count());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drawn_layout_serves_every_observer_and_hands_out_sets_of_its_own(bool keepAllApart)
    {
        ObserverSets<Card> before = Fresh(keepAllApart);
        ObserverSets<Card> drawn = before.Share();
        var layout = new InformationSetPerfect<Card>(Deck, Deck);

        drawn.Fix(layout);

        // Must be checked before Seats is read, because that read ends the fixed state.
        Assert.True(drawn.Fixed);
        Assert.Same(layout, drawn.ReadSeat(0));
        Assert.Same(layout, drawn.ReadAll);
        // Reading the property has an effect: it builds an array with one entry per seat, each of
        // them the layout, and Fixed turns false.
        IInformationSet<Card>[] seats = drawn.Seats;
        Assert.False(drawn.Fixed);
        Assert.Equal(keepAllApart ? 2 : 3, seats.Length);
        Assert.All(seats, set => Assert.Same(layout, set));
        if (keepAllApart)
        {
            // The separate set for All must still be the layout after the seats were handed out.
            Assert.Same(layout, drawn.ReadAll);
        }

        // The array is the drawn copy's own: writing into it leaves the copy it was cloned from alone.
        seats[0] = new InformationSet<Card>(Deck);
        // Neither fixing the copy nor writing into its array may change the source, which keeps
        // its ordinary sets and is not fixed.
        Assert.IsType<InformationSet<Card>>(before.ReadSeat(0));
        Assert.NotSame(seats[0], before.ReadSeat(0));
        Assert.False(before.Fixed);
    }

    /// <summary>What happens to a copy before a move asks whether its news must be recorded.</summary>
    public enum Step
    {
        Nothing,
        Dropped,
        Drawn,
        DrawnAndHandedOut,
        DrawnHandedOutAndOneSeatReplaced,
        DrawnHandedOutAndAllReplaced,
    }

    /// <summary>
    /// Settled holds after Drop, and after Fix for as long as all observers still point to the one
    /// layout, even when Seats has been handed out. Replacing a single entry ends it. The All case
    /// runs only with keepAllApart, where that observer has a set of its own.
    /// </summary>
    [Theory]
    [InlineData(true, Step.Nothing, false)]
    [InlineData(false, Step.Nothing, false)]
    [InlineData(true, Step.Dropped, true)]
    [InlineData(false, Step.Dropped, true)]
    [InlineData(true, Step.Drawn, true)]
    [InlineData(false, Step.Drawn, true)]
    [InlineData(true, Step.DrawnAndHandedOut, true)]
    [InlineData(false, Step.DrawnAndHandedOut, true)]
    [InlineData(true, Step.DrawnHandedOutAndOneSeatReplaced, false)]
    [InlineData(false, Step.DrawnHandedOutAndOneSeatReplaced, false)]
    [InlineData(true, Step.DrawnHandedOutAndAllReplaced, false)]
    public void News_need_not_be_recorded_only_once_dropped_or_while_every_observer_knows_one_layout(bool keepAllApart, Step step, bool settled)
    {
        ObserverSets<Card> sets = Fresh(keepAllApart).Share();
        var layout = new InformationSetPerfect<Card>(Deck, Deck);
        switch (step)
        {
            case Step.Dropped:
                sets.Drop();
                break;
            case Step.Drawn:
                sets.Fix(layout);
                break;
            case Step.DrawnAndHandedOut:
                sets.Fix(layout);
                // The value is discarded; the getter is called for its effect of leaving the fixed
                // state.
                _ = sets.Seats;
                break;
            case Step.DrawnHandedOutAndOneSeatReplaced:
                sets.Fix(layout);
                // Seat 1 now has an ordinary set that can still learn something, so news has to be
                // recorded again.
                sets.Seats[1] = new InformationSet<Card>(Deck);
                break;
            case Step.DrawnHandedOutAndAllReplaced:
                sets.Fix(layout);
                sets.All = new InformationSet<Card>(Deck);
                break;
        }

        Assert.Equal(settled, sets.Settled);
    }
}
