using System.Numerics;
using System.Reflection;
using CardTable.Host;
using ismcts;

namespace App.Tests.Tables;

/// <summary>
/// Where a computer player's face-down cards lie must tell the person nothing of their faces: the
/// same deal with the faces of two hidden cards swapped lays every hidden place out as before.
/// </summary>
public sealed class HiddenHandOrderTests
{
    public static TheoryData<string, int> Tables => new()
    {
        { "Skat table", 3 },
        { "French Tarot table", 5 },
        { "Call-Ace Whist table", 7 },
        { "Black Lady table", 11 },
        { "Oh Hell table", 13 },
        { "German Whist table", 17 },
        { "Nuuk Rummy table", 19 },
        { "Texas Hold'Em table", 23 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Swapping_the_faces_of_hidden_cards_moves_no_hidden_card(string tableName, int seed)
    {
        Template template = TableDeals.Template(tableName);
        State deal = TableDeals.Dealt(template, seed);
        Dictionary<int, Vector3> before = HiddenPlaces(template, deal, out List<(int Seat, int Slot)> hidden);
        Assert.True(hidden.Count >= 2, $"{tableName}: no computer player holds two hidden cards at the deal's start");

        // Every pair of hidden cards in one hand swaps faces, so the faces' order changes throughout.
        State swapped = deal.Clone();
        Array cards = CardsOf(swapped);
        foreach (IGrouping<int, (int Seat, int Slot)> hand in hidden.GroupBy(h => h.Seat))
        {
            int[] slots = hand.Select(h => h.Slot).ToArray();
            for (int i = 0; i + 1 < slots.Length; i += 2)
            {
                object? a = cards.GetValue(slots[i]);
                cards.SetValue(cards.GetValue(slots[i + 1]), slots[i]);
                cards.SetValue(a, slots[i + 1]);
            }
        }
        Dictionary<int, Vector3> after = HiddenPlaces(template, swapped, out _);

        Assert.All(before, place => Assert.True(Vector3.Distance(place.Value, after[place.Key]) < 1e-4f,
            $"{tableName}: the hidden card in slot {place.Key} moved from {place.Value} to {after[place.Key]} when the faces changed"));
    }

    /// <summary>The deal shown to the person at seat 0: each face-down card in a hand, by slot, with where it lies.</summary>
    private static Dictionary<int, Vector3> HiddenPlaces(Template template, State deal, out List<(int Seat, int Slot)> hidden)
    {
        using var host = new HeadlessHost();
        List<(Effect View, CardEffectBase Card)> views = TableDeals.Show(host, template, deal, out Gamemode table);
        hidden = [];
        var places = new Dictionary<int, Vector3>();
        SceneObject[] anchors = table.SceneObject.Children.ToArray();
        foreach ((Effect view, CardEffectBase card) in views)
        {
            if (!card.InHand || card.Shown || card.SceneObject.Parent is not { } hand || !hand.Name.StartsWith("Hand", StringComparison.Ordinal))
            {
                continue;
            }
            int slot = TableDeals.SlotOf(view);
            hidden.Add((Array.IndexOf(anchors, hand), slot));
            places[slot] = card.TargetPosition;
        }
        hidden.Sort((a, b) => a.Slot.CompareTo(b.Slot));
        return places;
    }

    private static Array CardsOf(State deal) =>
        (Array)deal.GetType().GetProperty("Cards", BindingFlags.Public | BindingFlags.Instance)!.GetValue(deal)!;
}
