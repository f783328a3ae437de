using System.Text;

namespace CardTable.Host;

/// <summary>A piece of text in one face.</summary>
public readonly record struct TextSpan(string Text, bool Bold);

/// <summary>
/// The markup labels understand: <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c> for bold, which may nest.
/// Anything else that looks like a tag is shown as it is written.
/// </summary>
public static class RichText
{
    private const string Open = "<b>";
    private const string Close = "</b>";

    public static List<TextSpan> Parse(string text, bool boldAll = false, bool markup = true)
    {
        var spans = new List<TextSpan>();
        if (!markup)
        {
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text, boldAll));
            }
            return spans;
        }
        var current = new StringBuilder();
        int depth = 0;
        int i = 0;
        while (i < text.Length)
        {
            int tagLength = TagAt(text, i, out bool opens);
            if (tagLength == 0)
            {
                current.Append(text[i]);
                i++;
                continue;
            }
            if (opens || depth > 0)
            {
                Flush(spans, current, boldAll || depth > 0);
                depth += opens ? 1 : -1;
            }
            else
            {
                // A closing tag with nothing open is text, as any other stray markup.
                current.Append(Close);
            }
            i += tagLength;
        }
        Flush(spans, current, boldAll || depth > 0);
        return spans;
    }

    /// <summary>The text without its markup, as a reader sees it.</summary>
    public static string Plain(string text, bool markup = true)
    {
        var sb = new StringBuilder(text.Length);
        foreach (TextSpan span in Parse(text, false, markup))
        {
            sb.Append(span.Text);
        }
        return sb.ToString();
    }

    private static int TagAt(string text, int index, out bool opens)
    {
        opens = string.Compare(text, index, Open, 0, Open.Length, StringComparison.OrdinalIgnoreCase) == 0;
        if (opens)
        {
            return Open.Length;
        }
        return string.Compare(text, index, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0 ? Close.Length : 0;
    }

    private static void Flush(List<TextSpan> spans, StringBuilder current, bool bold)
    {
        if (current.Length == 0)
        {
            return;
        }
        spans.Add(new TextSpan(current.ToString(), bold));
        current.Clear();
    }
}
