using CardTable.Host;

/// <summary>The game tables the main menu offers, in menu order: one template per game.</summary>
public static class TableList
{
    public static IReadOnlyList<Template> Templates { get; } = [SkatTable.Template, FrenchTarotTable.Template, CallAceWhistTable.Template, BlackLadyTable.Template, OhHellTable.Template, GermanWhistTable.Template, NuukRummyTable.Template, TexasHoldEmTable.Template];
}
