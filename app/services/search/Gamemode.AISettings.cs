public partial class Gamemode
{
    /// <summary>A game's minimum number of search iterations per decision.</summary>
    public readonly record struct AISettings(int minIterations)
    {
        // What each table's GetAISettings returns: enough iterations for a sensible move even
        // on a throttled device, tuned per game to its branching.
        public static readonly AISettings Skat = new(1000);
        public static readonly AISettings FrenchTarot = new(300);
        public static readonly AISettings TexasHoldEm = new(2000);
        public static readonly AISettings CallAceWhist = new(300);
        public static readonly AISettings BlackLady = new(500);
        public static readonly AISettings OhHell = new(1000);
        public static readonly AISettings NuukRummy = new(500);
        public static readonly AISettings GermanWhist = new(300);
    }
}
