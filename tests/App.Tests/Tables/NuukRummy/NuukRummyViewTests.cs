/*
 * Follows a Nuuk Rummy joker candidate from its reveal, through four rejections, to the bottom of
 * the stock. The views are first told the deal through OnInfo, and from then on Apply makes each
 * move on the deal and reports it to them, so the deal and the table stay in step. A move made on
 * the deal directly would leave the views behind.
 */
using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using Deal = ismcts_games.NuukRummy.NuukRummy;

namespace App.Tests.Tables.NuukRummy;

/// <summary>The Nuuk Rummy table's views told deals the tests make themselves, as during a replay.</summary>
public sealed class NuukRummyViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly NuukRummyGamemode table;

    public NuukRummyViewTests()
    {
        PowerPrefs.NewTempPrefStore();
        // The temporary preference store is set up before this, so that it is already in place
        // while the table is built.
        table = host.Scene.Instantiate(NuukRummyTable.Template).GetComponent<NuukRummyGamemode>()!;
    }

    public void Dispose() => host.Dispose();

    private IEnumerable<Effect<Deal, NuukRummyGamemode>> Views => table.GetComponentsInChildren<Effect<Deal, NuukRummyGamemode>>(includeInactive: true);

    private NuukRummyCard View(int slot) => table.GetComponentsInChildren<NuukRummyCard>(includeInactive: true).Single(v => v.slot == slot);

    private void Apply(Deal deal, string moveId)
    {
        Move move = deal.FindMove(moveId) ?? throw new InvalidOperationException(moveId + " is not legal");
        // Move changes the deal in place, so the earlier position is copied first; the views are
        // given both.
        var before = (Deal)deal.Clone();
        deal.Move(move);
        foreach (Effect<Deal, NuukRummyGamemode> view in Views)
        {
            view.OnMove(before, move, deal, 0, Gamemode.Animate.DontAnimate);
        }
    }

    [Fact]
    public void A_candidate_every_seat_rejects_goes_face_down_under_the_stock_and_the_next_one_turns_up()
    {
        var deal = new Deal(11, 2, 4);
        foreach (Effect<Deal, NuukRummyGamemode> view in Views)
        {
            view.OnInfo(deal, new PixelImage?[4], ["You", "A", "B", "C"], 0);
        }
        Assert.StartsWith("Round 1/8\nDeadwood: ", table.GetComponentInChildren<NuukRummyInfo>()!.text!.Text);

        Apply(deal, "reveal_joker");
        // The view is kept in a variable because the deal forgets the joker's slot, setting it to
        // -1, once all seats have rejected it.
        NuukRummyCard candidate = View(deal.Joker);
        Assert.Same(table.Joker, candidate.SceneObject.Parent);
        Assert.True(candidate.cardBase!.Shown);
        Assert.Null(candidate.clickMove);
        // While the person decides on the candidate every card greys out.
        for (int seat = 0; seat < 4; seat++)
        {
            // The greying concerns only the person's own decision, so it is checked before the
            // rejection that passes the turn on.
            if (deal.CurrentPlayer == 0)
            {
                Assert.All(table.GetComponentsInChildren<NuukRummyCard>(), v => Assert.Equal(Colour.Grey, v.cardBase!.spriteRenderer!.Colour));
            }
            Apply(deal, "reject_joker");
        }

        Assert.Equal(-1, deal.Joker);
        // The end of the deck list is the bottom of the stock, the place drawn last.
        Assert.Equal(candidate.slot, deal.Deck[^1]);
        Assert.Same(table.Deck, candidate.SceneObject.Parent);
        Assert.False(candidate.cardBase.Shown);
        Assert.Equal("draw_deck", candidate.clickMove);
        // The bottom card is drawn below every other stock card.
        int lowest = deal.Deck.Select(s => View(s).cardBase!.spriteRenderer!.SortingOrder).Min();
        Assert.Equal(lowest, candidate.cardBase.spriteRenderer!.SortingOrder);

        Apply(deal, "reveal_joker");
        Assert.Same(table.Joker, View(deal.Joker).SceneObject.Parent);
        // The second candidate comes from the top, so it cannot be the card just put underneath.
        Assert.NotEqual(candidate.slot, deal.Joker);
    }
}
