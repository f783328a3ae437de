/*
 * Breaks styled text into lines no wider than a limit where it can, and measures them. Build feeds
 * the spans in order to a Builder, then calls Finish, which closes the last line. The Builder
 * splits spans into words and stretches of spaces; when wrapping, spaces wait until the next word
 * shows whether they stay on the line or vanish at a wrap. EndLine turns the gathered pieces into
 * runs and resets the state for the next line.
 */
using System.Text;

namespace CardTable.Host;

/// <summary>A run of text in one face on one line; X is its left edge from the line's start, in pixels.</summary>
public readonly record struct TextRun(string Text, bool Bold, float X, float Width);

/// <summary>One laid-out line: its runs left to right and its width in pixels.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width);

/// <summary>
/// Text broken into lines: at line breaks always, and at spaces where a line would grow past the
/// width (a word longer than the width is cut between characters). All sizes are pixels.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<TextLine> lines, float lineHeight)
    {
        Lines = lines;
        LineHeight = lineHeight;
        // Max throws on an empty list, and empty text gives no lines, so that case is 0.
        Width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        Height = lines.Count * lineHeight;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    public float LineHeight { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The number of lines times the line height.</summary>
    public float Height { get; }

    /// <param name="maxWidth">Where to wrap; <see cref="float.PositiveInfinity"/> keeps every line whole, spaces included.</param>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float pixelSize, float maxWidth, ITextMeasurer measurer)
    {
        var builder = new Builder(pixelSize, maxWidth, measurer);
        foreach (TextSpan span in spans)
        {
            builder.Add(span);
        }
        // Measures are taken once, here; a kept layout does not follow a later change of the
        // measurer's Generation.
        return new TextLayout(builder.Finish(), measurer.LineHeight(pixelSize));
    }

    public static TextLayout Build(string text, float pixelSize, float maxWidth, ITextMeasurer measurer, bool boldAll = false, bool markup = true) =>
        Build(RichText.Parse(text, boldAll, markup), pixelSize, maxWidth, measurer);

    private sealed class Builder(float size, float maxWidth, ITextMeasurer measurer)
    {
        private readonly List<TextLine> lines = [];
        private readonly List<TextSpan> line = [];
        private readonly List<TextSpan> pendingSpaces = [];
        private float lineWidth;
        private float pendingWidth;
        /// <summary>
        /// True when the current line must come out even with no pieces. "a\n" gives two lines, the
        /// second empty, while empty text gives none.
        /// </summary>
        private bool lineOpen;

        private bool Wraps => !float.IsPositiveInfinity(maxWidth);

        public void Add(TextSpan span)
        {
            string text = span.Text.Replace("\r\n", "\n", StringComparison.Ordinal);
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\n')
                {
                    EndLine();
                    // Set after EndLine, which clears it.
                    lineOpen = true;
                    i++;
                    continue;
                }
                int start = i;
                bool space = c == ' ';
                // Takes the longest stretch of only spaces or only other characters: "ab  cd"
                // gives "ab", two spaces, "cd". A tab counts as part of a word.
                while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == space)
                {
                    i++;
                }
                string token = text[start..i];
                if (space)
                {
                    AddSpaces(new TextSpan(token, span.Bold));
                }
                else
                {
                    AddWord(new TextSpan(token, span.Bold));
                }
            }
        }

        public List<TextLine> Finish()
        {
            if (line.Count > 0 || pendingSpaces.Count > 0 || lineOpen)
            {
                EndLine();
            }
            return lines;
        }

        private void AddSpaces(TextSpan spaces)
        {
            lineOpen = true;
            if (!Wraps)
            {
                // With no wrapping, spaces can go on the line at once, as none will be dropped.
                Append(spaces);
                return;
            }
            pendingSpaces.Add(spaces);
            pendingWidth += Measure(spaces);
        }

        private void AddWord(TextSpan word)
        {
            lineOpen = true;
            float width = Measure(word);
            // The first word on a line is not moved, as a new line would give it no more room.
            // With FixedTextMeasurer at size 10, "abc def" needs 15 + 5 + 15 = 35 pixels: it stays
            // whole at a limit of 35 and becomes two lines of 15 at 30.
            if (Wraps && line.Count > 0 && lineWidth + pendingWidth + width > maxWidth)
            {
                // Spaces at a wrap are dropped, so they neither widen the old line nor indent the
                // new one.
                ClearPending();
                EndLine();
            }
            foreach (TextSpan space in pendingSpaces)
            {
                Append(space);
            }
            ClearPending();
            if (Wraps && width > maxWidth)
            {
                AddCutWord(word);
                return;
            }
            Append(word);
        }

        /// <summary>Places a word too wide for any line, as many characters on each line as fit (at least one).</summary>
        private void AddCutWord(TextSpan word)
        {
            // Walks by rune so that a surrogate pair is not split. At 5 pixels a character and a
            // limit of 12, "abcde" becomes "ab", "cd" and "e".
            var piece = new StringBuilder();
            foreach (Rune rune in word.Text.EnumerateRunes())
            {
                string next = piece.ToString() + rune.ToString();
                // The length test puts at least one character on a line, even when that character
                // alone is too wide.
                if (piece.Length > 0 && lineWidth + measurer.MeasureWidth(next, size, word.Bold) > maxWidth)
                {
                    Append(new TextSpan(piece.ToString(), word.Bold));
                    EndLine();
                    piece.Clear();
                }
                piece.Append(rune.ToString());
            }
            // The rest stays on the open line, so the text that follows can continue after it.
            Append(new TextSpan(piece.ToString(), word.Bold));
        }

        private void Append(TextSpan piece)
        {
            line.Add(piece);
            lineWidth += Measure(piece);
        }

        private void ClearPending()
        {
            pendingSpaces.Clear();
            pendingWidth = 0;
        }

        private void EndLine()
        {
            if (!Wraps)
            {
                foreach (TextSpan space in pendingSpaces)
                {
                    Append(space);
                }
            }
            // When wrapping, spaces still waiting here end the line and are left out of its width.
            ClearPending();
            var runs = new List<TextRun>();
            float x = 0;
            var text = new StringBuilder();
            for (int i = 0; i < line.Count; i++)
            {
                text.Append(line[i].Text);
                // A run ends at the last piece or where the face changes, so "ab cd" in one face
                // is three pieces but one run.
                bool last = i == line.Count - 1 || line[i + 1].Bold != line[i].Bold;
                if (!last)
                {
                    continue;
                }
                string runText = text.ToString();
                float width = measurer.MeasureWidth(runText, size, line[i].Bold);
                runs.Add(new TextRun(runText, line[i].Bold, x, width));
                x += width;
                text.Clear();
            }
            // The width is the sum of the runs as measured whole, not lineWidth, which adds up
            // separate pieces and serves only to decide wraps.
            lines.Add(new TextLine(runs, x));
            line.Clear();
            lineWidth = 0;
            lineOpen = false;
        }

        private float Measure(TextSpan span) => measurer.MeasureWidth(span.Text, size, span.Bold);
    }
}
