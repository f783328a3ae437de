using CardTable.Host;

namespace CardTable.Art;

/// <summary>Builds every picture and clip at once, spread over the cores, so nothing is drawn mid-game.</summary>
public static class Artwork
{
    /// <summary>Every picture, in a fixed order: cards, chips, avatars, game icons, bubbles, table, dialog pieces.</summary>
    public static IEnumerable<Func<PixelImage>> Pictures() =>
        CardArt.All().Concat(Chips.All()).Concat(Avatars.All()).Concat(GameIcons.All())
            .Concat(Bubbles.All()).Concat(TableArt.All()).Concat(Ui.All());

    /// <summary>Draws and caches everything not yet built; later calls return at once.</summary>
    public static void BuildAll()
    {
        var jobs = new List<Action>();
        jobs.AddRange(Pictures().Select(f => (Action)(() => f())));
        jobs.AddRange(Sounds.Names.Select(n => (Action)(() => Sounds.Get(n))));
        Parallel.ForEach(jobs, job => job());
    }
}
