namespace ismcts_games.CallAceWhist;

public static class BidAttachmentExtensions
{
    private static readonly string[] names = ["Good Ones", "Halves", "Tournee", ""];

    /// <summary>The attachment as the table shows it; empty for None and for values that are no attachment.</summary>
    public static string GetName(this BidAttachment attachment) =>
        (uint)attachment < (uint)names.Length ? names[(int)attachment] : "";
}
