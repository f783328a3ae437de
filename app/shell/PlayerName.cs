using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using CardTable.Host;

/// <summary>
/// The main menu's line with the player's name and total wins. Tapping it turns it into a text
/// field; the name is saved when the field loses the focus.
/// </summary>
public partial class PlayerName : Component
{
    /// <summary>Characters a name may have; longer names are cut.</summary>
    public const int MaxNameLength = 20;

    public InputField? input;
    public Label? text;
    public GameController? controller;

    private RenderObject? ro;

    public void ShowText()
    {
        text?.SceneObject.SetActive(true);
        input?.SceneObject.SetActive(false);
        if (text is not null)
        {
            string name = CleanName(username.Val);
            int wins = GetTotalWins();
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0} - {1} win{2}",
                name == "" ? "Tap To Set Name" : name, wins, wins == 1 ? "" : "s");
        }
    }

    /// <summary>Matches won over every game and difficulty.</summary>
    public int GetTotalWins()
    {
        if (controller is null)
        {
            return 0;
        }
        int total = 0;
        foreach (Difficulty difficulty in controller.Difficulties)
        {
            foreach (Template template in controller.Gamemodes)
            {
                total += template.Table().GetStats(difficulty).GamesWon.Val;
            }
        }
        return total;
    }

    public void Click()
    {
        if (input is null)
        {
            return;
        }
        input.Text = username.Val;
        text?.SceneObject.SetActive(false);
        input.SceneObject.SetActive(true);
        input.Focus();
        ro?.Enable();
    }

    public void Deselect()
    {
        if (input is not null)
        {
            username.Val = CleanName(input.Text);
        }
        ShowText();
        ro?.Disable();
    }

    /// <summary>
    /// The name as it is stored: no control characters, no markup (a name must not turn a table's
    /// labels bold), no spaces at either end, and at most <see cref="MaxNameLength"/> characters.
    /// </summary>
    public static string CleanName(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
        {
            return "";
        }
        var visible = new StringBuilder(raw.Length);
        foreach (char c in raw)
        {
            if (!char.IsControl(c))
            {
                visible.Append(c);
            }
        }
        string name = visible.ToString();
        // Removing one tag can close up another ("<<b>b>"), so repeat until none is left.
        string previous;
        do
        {
            previous = name;
            name = TagPattern().Replace(name, "");
        }
        while (name != previous);
        name = name.Trim();
        if (name.Length > MaxNameLength)
        {
            // Never split a character made of two code units.
            int cut = char.IsHighSurrogate(name[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength;
            name = name[..cut].TrimEnd();
        }
        return name;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ro = new RenderObject(false, 9999, 0);
        if (input is not null)
        {
            input.CharacterLimit = MaxNameLength;
            input.FocusLost += _ => Deselect();
        }
        ShowText();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Back on the menu after a match: the wins may have grown.
        if (input is null || !input.IsFocused)
        {
            ShowText();
        }
    }

    [GeneratedRegex("</?[A-Za-z][^<>]*>")]
    private static partial Regex TagPattern();
}
