using ismcts;

namespace ismcts_external.Shared;

/// <summary>The questions every adapter asks in the same words.</summary>
public static class Questions
{
    public static int FirstDealer(string[] names) =>
        Game.Choose("Who's the first dealer?", seat => names[seat], Enumerable.Range(0, names.Length).ToArray());

    public static int Seat(string prompt, string[] names) =>
        Game.Choose(prompt, seat => names[seat], Enumerable.Range(0, names.Length).ToArray());

    /// <summary>"Yes" and "No", listed in the given order.</summary>
    public static bool YesNo(string prompt, bool yesFirst) =>
        Game.Choose<bool>(prompt, b => b ? "Yes" : "No", yesFirst ? [true, false] : [false, true]);

    /// <summary>A person's decision among the legal moves, labelled as the other seats see them.</summary>
    public static string ChooseMoveID(string name, Move[] moves) =>
        Game.Choose("What did " + name + " do?", move => move.PublicNameAfter, moves).MoveID;

    public static string HandPrompt(string name) => "Which cards does " + name + " have?";

    public static string PlayPrompt(string name) => "Which card did " + name + " play?";

    /// <summary>Only shapes the placeholder deal, which sampling overwrites.</summary>
    public static int Seed() => Environment.TickCount;
}
