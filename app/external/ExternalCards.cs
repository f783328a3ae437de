using System.Numerics;
using CardTable.Host;
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

/// <summary>
/// The card picker: the options of a card question as card buttons. Tapping picks a card and
/// numbers it in the order picked; tapping it again puts it back and closes the gap. The
/// confirm control submits the picked cards' words, which read back into the same cards.
/// </summary>
public sealed class ExternalCards : Component, ExternalController.IExternalInput
{
    private static readonly Colour Picked = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? cardContainer;

    /// <summary>One card button; its root carries an <see cref="ExternalCard"/>.</summary>
    public Template? cardTemplate;

    public Label? title;

    /// <summary>The faces of a suit by rank: the Ace at 0, then Two to King at 1 to 12.</summary>
    public Sprite?[] clubs = [];
    public Sprite?[] hearts = [];
    public Sprite?[] spades = [];
    public Sprite?[] diamonds = [];
    public Sprite? joker;

    /// <summary>Identifiers of the written lines that hold the card question.</summary>
    public string[] prompt_ids = [];

    /// <summary>Identifiers of the questions the picker answers.</summary>
    public string[] read_ids = [];

    /// <summary>Card buttons per row, and the step from one button to the next.</summary>
    public int columns = 13;
    public Vector2 cardStep = new(70, 100);

    private readonly List<ExternalCard> selected;

    public ExternalCards()
    {
        selected = [];
    }

    public Sprite?[] Clubs => clubs;
    public Sprite?[] Hearts => hearts;
    public Sprite?[] Spades => spades;
    public Sprite?[] Diamonds => diamonds;
    public Sprite? Joker => joker;

    /// <summary>The picked cards, in the order picked.</summary>
    public IReadOnlyList<ExternalCard> Selected => selected;

    /// <summary>The card buttons shown, in their laid-out order.</summary>
    public IReadOnlyList<ExternalCard> Cards =>
        cardContainer?.Children.Select(c => c.GetComponentInChildren<ExternalCard>(includeInactive: true)).OfType<ExternalCard>().ToList() ?? [];

    public int Priority => 1;

    public SceneObject sceneObject => SceneObject;

    public ExternalController? Controller { get; set; }

    public void TryWrite(string message, string id, object[] data)
    {
        if (title is not null && prompt_ids.Contains(id))
        {
            title.Text = message.TrimEnd('\n');
        }
    }

    public bool MatchesRead(string id) => read_ids.Contains(id);

    public void TryRead(string id, object[] data)
    {
        selected.Clear();
        if (cardContainer is null || cardTemplate is null)
        {
            return;
        }
        foreach (SceneObject child in cardContainer.Children.ToArray())
        {
            child.Destroy();
        }
        object? options = data.Length > 0 ? data[0] : null;
        if (options is IEnumerable<French.Card> french)
        {
            foreach (French.Card card in french.OrderBy(c => c.suit).ThenBy(c => c.rank))
            {
                AddCard().Setup(this, card);
            }
            return;
        }
        if (options is IEnumerable<AceTen.Card> aceTen)
        {
            foreach (AceTen.Card card in aceTen.OrderBy(c => c.suit).ThenBy(c => c.rank))
            {
                AddCard().Setup(this, card);
            }
        }
    }

    public void Click(ExternalCard card)
    {
        if (!selected.Contains(card))
        {
            selected.Add(card);
            card.SetSelected(Picked, selected.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        selected.Remove(card);
        card.SetSelected(Colour.White, string.Empty);
        for (int i = 0; i < selected.Count; i++)
        {
            selected[i].SetSelected(Picked, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The picked cards' words in pick order, one space apart; the empty text when none is picked.</summary>
    public void Submit() => Controller?.Submit(string.Join(" ", selected.Select(c => c.Id)));

    private ExternalCard AddCard()
    {
        int index = cardContainer!.Children.Count;
        SceneObject obj = Scene!.Instantiate(cardTemplate!, cardContainer);
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(index % columns * cardStep.X, -(index / columns) * cardStep.Y);
        }
        return obj.GetComponentInChildren<ExternalCard>(includeInactive: true)
            ?? throw new InvalidOperationException($"The card template \"{cardTemplate!.Name}\" carries no ExternalCard.");
    }
}
