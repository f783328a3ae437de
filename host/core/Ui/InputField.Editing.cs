/*
 * Turns one frame's keys and typed text into edits of the field. HandleKeys sends typing and
 * pasting through Insert and deletions through DeleteBackward and DeleteForward; these all end in
 * ReplaceSelection, the one place here that changes the text. Arrows, Home and End go through
 * MoveCaret instead. Positions count UTF-16 code units, and PreviousIndex and NextIndex keep
 * single steps from landing inside a surrogate pair.
 */
using System.Text;

namespace CardTable.Host;

public sealed partial class InputField
{
    /// <summary>Applies this frame's typing and editing keys; the scene calls it while the field is focused.</summary>
    internal void HandleKeys(Input input, IClipboard clipboard)
    {
        bool control = input.IsKeyDown(Key.Control);
        bool shift = input.IsKeyDown(Key.Shift);
        // Leaves before the typing step, so text that arrives in the same frame is not inserted.
        if (input.IsKeyPressed(Key.Enter) || input.IsKeyPressed(Key.Escape))
        {
            Unfocus();
            return;
        }
        if (control)
        {
            HandleShortcuts(input, clipboard);
        }
        else if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }
        if (input.IsKeyPressed(Key.Backspace))
        {
            DeleteBackward();
        }
        if (input.IsKeyPressed(Key.Delete))
        {
            DeleteForward();
        }
        if (input.IsKeyPressed(Key.Left))
        {
            // Without Shift, an arrow collapses a selection to its edge instead of stepping: with
            // 1 to 3 selected, Left gives 1 and Right gives 3.
            MoveCaret(HasSelection && !shift ? Selection.Start : PreviousIndex(CaretPosition), shift);
        }
        if (input.IsKeyPressed(Key.Right))
        {
            MoveCaret(HasSelection && !shift ? Selection.End : NextIndex(CaretPosition), shift);
        }
        if (input.IsKeyPressed(Key.Home))
        {
            MoveCaret(0, shift);
        }
        if (input.IsKeyPressed(Key.End))
        {
            MoveCaret(text.Length, shift);
        }
    }

    private bool HasSelection => CaretPosition != SelectionAnchor;

    private void HandleShortcuts(Input input, IClipboard clipboard)
    {
        if (input.IsKeyPressed(Key.A))
        {
            SelectAll();
        }
        if (input.IsKeyPressed(Key.C) && HasSelection)
        {
            clipboard.SetText(SelectedText);
        }
        if (input.IsKeyPressed(Key.X) && HasSelection)
        {
            clipboard.SetText(SelectedText);
            ReplaceSelection("");
        }
        if (input.IsKeyPressed(Key.V))
        {
            // Pasted text passes the same filter and limit as typing.
            Insert(clipboard.GetText());
        }
    }

    /// <summary>Types text over the selection; control characters and line breaks are dropped, the limit cuts the rest.</summary>
    private void Insert(string typed)
    {
        var clean = new StringBuilder(typed.Length);
        foreach (char c in typed)
        {
            if (!char.IsControl(c))
            {
                clean.Append(c);
            }
        }
        // Input with nothing printable leaves the selection in place instead of deleting it.
        if (clean.Length == 0)
        {
            return;
        }
        string insert = clean.ToString();
        if (CharacterLimit > 0)
        {
            // Selected characters are about to go, so they count as free: limit 10, length 8 and 3
            // selected leave room for 5.
            int room = CharacterLimit - (text.Length - (Selection.End - Selection.Start));
            if (room <= 0)
            {
                return;
            }
            if (insert.Length > room)
            {
                // Never split a character made of two code units.
                int cut = char.IsHighSurrogate(insert[room - 1]) ? room - 1 : room;
                insert = insert[..cut];
            }
        }
        ReplaceSelection(insert);
    }

    private void DeleteBackward()
    {
        if (!HasSelection)
        {
            // Selects the character before the caret so that ReplaceSelection removes it; at index
            // 0 the selection stays empty and nothing happens.
            SelectionAnchor = PreviousIndex(CaretPosition);
        }
        ReplaceSelection("");
    }

    private void DeleteForward()
    {
        if (!HasSelection)
        {
            SelectionAnchor = NextIndex(CaretPosition);
        }
        ReplaceSelection("");
    }

    private void ReplaceSelection(string replacement)
    {
        (int start, int end) = Selection;
        // Nothing would change, so ValueChanged is not raised.
        if (start == end && replacement.Length == 0)
        {
            return;
        }
        text = text[..start] + replacement + text[end..];
        // Caret and labels are brought up to date before ValueChanged, so its handlers see a
        // consistent field. Replacing 1 to 2 of "abc" with "xy" gives "axyc" and caret 3.
        CaretPosition = SelectionAnchor = start + replacement.Length;
        SyncLabels();
        ValueChanged?.Invoke(text);
    }

    private void MoveCaret(int index, bool extend)
    {
        CaretPosition = Math.Clamp(index, 0, text.Length);
        if (!extend)
        {
            SelectionAnchor = CaretPosition;
        }
    }

    private int PreviousIndex(int index)
    {
        if (index <= 0)
        {
            return 0;
        }
        // For a letter followed by a surrogate pair, index 3 steps back to 1, then to 0; an
        // unpaired surrogate counts as one step.
        return index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;
    }

    private int NextIndex(int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }
        // IndexAt also loops on this, so below the end the result must be greater than index.
        return index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;
    }
}
