public partial class Gamemode
{
    /// <summary>
    /// The tutorials of the rules text: one per line that holds a colon, its title before the first
    /// colon and its message after it, both trimmed. Lines without a colon are prose and skipped.
    /// </summary>
    public IEnumerable<Tutorial> AllTutorials()
    {
        if (string.IsNullOrEmpty(rules))
        {
            yield break;
        }
        foreach (string line in rules.Split('\n'))
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                continue;
            }
            yield return new Tutorial(line[..colon].Trim(), line[(colon + 1)..].Trim());
        }
    }
}
