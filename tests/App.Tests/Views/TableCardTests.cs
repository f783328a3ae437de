/*
 * For each table, these tests deal from a fixed seed, have TableDeals show the deal in a headless
 * host, and inspect the card views that come back. One test refreshes the same views with a second
 * deal and checks the slots both times through AssertSlotsName; the other compares the names of
 * the sprites the views show. The games have card types of their own, so cards are read by
 * reflection through a Cards property on the state and a card field on the view.
 */
using System.Reflection;
using App.Tests.Tables;
using CardTable.Host;
using ismcts;
using French = ismcts_games.Shared.French;

namespace App.Tests.Views;

/// <summary>
/// What every table's card view owes its table before it places anything: the card its template
/// names, that card's slot in the deal on show, and that card's own face.
/// </summary>
public sealed class TableCardTests
{
    public static TheoryData<string, int> Tables => new()
    {
        { "Skat table", 29 },
        { "French Tarot table", 31 },
        { "Call-Ace Whist table", 37 },
        { "Black Lady table", 41 },
        { "Oh Hell table", 43 },
        { "German Whist table", 47 },
        { "Nuuk Rummy table", 53 },
        { "Texas Hold'Em table", 59 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_card_of_the_deal_has_one_view_that_finds_its_slot_again_at_every_refresh(string tableName, int seed)
    {
        Template template = TableDeals.Template(tableName);
        State first = TableDeals.Dealt(template, seed);
        State second = TableDeals.Dealt(template, seed + 1);
        using var host = new HeadlessHost();
        List<(Effect View, CardEffectBase Card)> views = TableDeals.Show(host, template, first, out _);
        // Copied into an array now, because OnInfo below overwrites the slots in the views
        // themselves.
        int[] before = views.Select(v => TableDeals.SlotOf(v.View)).ToArray();
        AssertSlotsName(tableName, first, views);

        // The same views shown another deal: the pack is shuffled anew, so most cards move to another slot.
        string[] names = Enumerable.Range(0, second.Players).Select(s => "Seat " + s).ToArray();
        foreach ((Effect view, _) in views)
        {
            view.OnInfo(second.Clone(), new PixelImage?[second.Players], names, 0);
        }

        // Guards against views that ignore the refresh. The division is whole, so of 52 views at
        // least 27 must have moved.
        Assert.True(views.Where((v, i) => TableDeals.SlotOf(v.View) != before[i]).Count() > views.Count / 2, $"{tableName}: the second deal kept the slots");
        AssertSlotsName(tableName, second, views);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_card_wears_a_face_of_its_own_and_jokers_share_one(string tableName, int seed)
    {
        Template template = TableDeals.Template(tableName);
        State deal = TableDeals.Dealt(template, seed);
        using var host = new HeadlessHost();
        List<(Effect View, CardEffectBase Card)> views = TableDeals.Show(host, template, deal, out _);

        // A missing sprite becomes an empty name, which the length check below reports along with
        // the table and card.
        var faces = views.Select(v => (Card: CardOf(v.View), Face: v.Card.ShownSprite?.Name ?? "", Back: v.Card.BackSprite?.Name ?? "")).ToList();

        Assert.All(faces, f => Assert.True(f.Face.Length > 0 && f.Face != f.Back, $"{tableName}: {f.Card} shows no face of its own ({f.Face})"));
        var jokers = faces.Where(f => f.Card is French.Card { suit: French.Suit.Joker }).ToList();
        var others = faces.Except(jokers).ToList();
        Assert.Equal(others.Count, others.Select(f => f.Face).Distinct().Count());
        // At most one, not exactly one, since a pack without jokers gives a count of 0.
        Assert.True(jokers.Select(f => f.Face).Distinct().Count() <= 1, $"{tableName}: the jokers wear different faces");
        Assert.DoesNotContain(others, f => jokers.Any(j => j.Face == f.Face));
    }

    /// <summary>Every card of the deal is named by exactly one view, whose slot is that card's slot.</summary>
    private static void AssertSlotsName(string tableName, State deal, List<(Effect View, CardEffectBase Card)> views)
    {
        // Read as a plain Array because the element type differs by game and may be a value type,
        // which could not be cast to object[].
        Array cards = (Array)deal.GetType().GetProperty("Cards", BindingFlags.Public | BindingFlags.Instance)!.GetValue(deal)!;
        Assert.Equal(cards.Length, views.Count(v => TableDeals.SlotOf(v.View) >= 0));
        // The count alone would miss two views on one slot: with 52 cards, 52 views could cover
        // just 51 slots. Views with a negative slot are left out, so a template may hold more
        // views than the deal has cards.
        Assert.Equal(cards.Length, views.Select(v => TableDeals.SlotOf(v.View)).Where(s => s >= 0).Distinct().Count());
        Assert.All(views.Where(v => TableDeals.SlotOf(v.View) >= 0), v =>
            Assert.True(Equals(cards.GetValue(TableDeals.SlotOf(v.View)), CardOf(v.View)), $"{tableName}: the view of {CardOf(v.View)} points at {cards.GetValue(TableDeals.SlotOf(v.View))}"));
    }

    /// <summary>
    /// Needs a public field named exactly "card" on the view; a value type comes back boxed, so
    /// callers compare with Equals, not by reference.
    /// </summary>
    private static object CardOf(Effect view) => view.GetType().GetField("card")!.GetValue(view)!;
}
