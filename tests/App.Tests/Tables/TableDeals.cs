using CardTable.Host;
using ismcts;

namespace App.Tests.Tables;

/// <summary>
/// Any of the eight tables built from its template with no match of its own, its card views shown
/// a fresh deal of its game as the table shows one at the deal's start.
/// </summary>
internal static class TableDeals
{
    public static Template Template(string tableName) => TableList.Templates.Single(t => t.Name == tableName);

    /// <summary>A fresh deal of the table's game with its default options, dealt as far as its first choice.</summary>
    public static State Dealt(Template template, int seed)
    {
        Gamemode game = template.Prototype.GetComponent<Gamemode>()!;
        State deal = game.GetState(seed, game.GetGamemodeSettings().Select(s => s.active).ToArray());
        for (int step = 0; step < 20 && deal.Moves.Any(m => m.IsEnvironmentMove); step++)
        {
            deal.Move(deal.Moves.First(m => m.IsEnvironmentMove));
        }
        return deal;
    }

    /// <summary>Builds the table in the host and shows the deal's start to the person at seat 0; gives the game's card views.</summary>
    public static List<(Effect View, CardEffectBase Card)> Show(HeadlessHost host, Template template, State deal, out Gamemode table)
    {
        PowerPrefs.NewTempPrefStore();
        table = host.Scene.Instantiate(template).GetComponent<Gamemode>()!;
        List<(Effect View, CardEffectBase Card)> views = CardViews(table);
        string[] names = Enumerable.Range(0, deal.Players).Select(s => "Seat " + s).ToArray();
        foreach ((Effect view, _) in views)
        {
            view.OnInfo(deal.Clone(), new PixelImage?[deal.Players], names, 0);
        }
        return views;
    }

    public static int SlotOf(Effect view) => (int)view.GetType().GetField("slot")!.GetValue(view)!;

    /// <summary>The game's own card views: each knows its slot in the deal and drives a card picture.</summary>
    private static List<(Effect View, CardEffectBase Card)> CardViews(Gamemode table)
    {
        var views = new List<(Effect, CardEffectBase)>();
        foreach (Effect view in table.GetComponentsInChildren<Effect>(includeInactive: true))
        {
            Type type = view.GetType();
            if (type.GetField("slot") is { FieldType.Name: "Int32" } && type.GetField("cardBase")?.GetValue(view) is CardEffectBase card)
            {
                views.Add((view, card));
            }
        }
        return views;
    }
}
