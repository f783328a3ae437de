/*
 * Builds the object tree of the external-play screen in code. Instantiating Screen runs Build,
 * which lays out the log above and an input area below, fills that area with three overlapping
 * widgets, and adds the controller that finds those widgets among its children and shows one at a
 * time. The choice and card templates are handed to their widgets, which instantiate them anew for
 * each question. Positions are in units of the 1280 by 720 reference canvas.
 */
using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using ArtSuit = CardTable.Art.Suit;

/// <summary>
/// The external-play screen: the log scrolling over the upper part, and below it the one input
/// widget a question shows (numbered choices, the card picker or the free-text field). Its
/// canvas sits under the shell's, so the undo and menu buttons stay on top.
/// </summary>
internal static class ExternalScreenLayout
{
    /// <summary>Under the shell's canvas, over the tables'.</summary>
    public const int CanvasOrder = 50;

    private static readonly Colour Felt = Colour.FromBytes(18, 70, 42);
    private static readonly Vector2 CardSize = new(56, 78);

    /// <summary>The card questions and the written lines that carry their prompts.</summary>
    private static readonly string[] CardReads = ["french_cards", "aceten_cards"];
    /// <summary>
    /// Compared exactly with the identifier of a written line. A prompt whose identifier is missing
    /// here still reaches the log, but the picker's title keeps its former text.
    /// </summary>
    private static readonly string[] CardPrompts = ["french_cards_prompt", "aceten_cards_prompt"];

    /// <summary>
    /// Static fields are initialised from top to bottom, so the two button templates below are
    /// still null at this point. Build reads them and must therefore run only later, on
    /// instantiation.
    /// </summary>
    public static readonly Template Screen = new("External screen", Build);

    /// <summary>
    /// The caption stays empty and no answer is attached here: ExternalChoices.TryRead finds the
    /// Label and Button in each copy, sets the text and binds the choice's index.
    /// </summary>
    private static readonly Template ChoiceButton = new("Choice", root =>
    {
        root.AddComponent<Image>().Colour = UiKit.Option;
        root.AddComponent<Button>();
        root.Rect().SizeDelta = new Vector2(170, 56);
        Label caption = UiKit.Text(root, "Caption", "", 22, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        caption.Wrap = false;
        caption.SceneObject.Rect().Stretch(6, 0, 6, 0);
        AppServices.ClickSound(root);
    });

    /// <summary>
    /// ExternalCards.AddCard sets anchors, pivot and position on each copy but not the size, so the
    /// size comes from here. It throws if the copy carries no ExternalCard.
    /// </summary>
    private static readonly Template CardButton = new("Card", root =>
    {
        root.Rect().SizeDelta = CardSize;
        Image face = root.AddComponent<Image>();
        Button button = root.AddComponent<Button>();
        Label number = UiKit.Text(root, "Number", "", 30, Colour.White, TextAnchor.MiddleCenter, bold: true);
        number.SceneObject.Rect().Stretch();
        ExternalCard card = root.AddComponent<ExternalCard>();
        card.image = face;
        card.text = number;
        button.Clicked += card.Click;
        AppServices.ClickSound(root);
    });

    private static void Build(SceneObject root)
    {
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280, 720);
        canvas.SortOrder = CanvasOrder;
        root.AddComponent<CanvasFit>();
        root.AddComponent<Image>().Colour = Felt;

        SceneObject scrollObject = root.AddChild("Log");
        // The top corners stay clear for the shell's menu and undo buttons.
        scrollObject.Rect().Stretch(160, 384, 160, 16);
        scrollObject.AddComponent<Image>().Colour = new Colour(0, 0, 0, 0.25f);
        Label log = UiKit.Text(scrollObject, "Text", "", 22, Colour.White);
        UiRect logRect = log.SceneObject.Rect();
        // Anchored and pivoted at the top edge, the text grows downwards when AddTextRoutine sets
        // its height from the measured text. The width follows the parent, less 24.
        logRect.AnchorMin = new Vector2(0, 1);
        logRect.AnchorMax = new Vector2(1, 1);
        logRect.Pivot = new Vector2(0.5f, 1);
        logRect.SizeDelta = new Vector2(-24, 0);
        logRect.AnchoredPosition = new Vector2(0, -8);
        // The log also echoes what the user types, so its text is shown literally.
        log.Markup = false;
        ScrollView scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Content = logRect;
        // Light on the dark log, like its text.
        scroll.ScrollBarColour = new Colour(1, 1, 1, 0.5f);

        SceneObject area = root.AddChild("Inputs");
        // Leaves 1248 by 360 units, with its top edge 8 below the log.
        area.Rect().Stretch(16, 16, 16, 344);

        BuildChoices(area);
        BuildCards(area);
        BuildSubmit(area);

        // The controller collects the widgets from its children in OnCreate and links itself to
        // them, so they are built before it is added.
        ExternalController screen = root.AddComponent<ExternalController>();
        screen.log = log;
        screen.scroll = scroll;
        // Seconds for which queued updates wait after an engine move, a new round or the end of
        // the game.
        screen.aiMoveCooldown = 1f;
    }

    private static ExternalChoices BuildChoices(SceneObject area)
    {
        SceneObject obj = area.AddChild("Choices");
        obj.Rect().Stretch();
        Label label = UiKit.Text(obj, "Prompt", "", 26, Colour.White, TextAnchor.MiddleLeft, bold: true);
        label.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, Vector2.Zero, new Vector2(1248, 40));
        SceneObject scrollObject = obj.AddChild("Buttons");
        scrollObject.Rect().Stretch(0, 0, 0, 52);
        SceneObject row = scrollObject.AddChild("Row");
        UiRect rowRect = row.Rect();
        rowRect.AnchorMin = rowRect.AnchorMax = rowRect.Pivot = new Vector2(0, 1);
        // Only a starting width; the row is fitted to its buttons. Six choices take 6 * 170 + 5 *
        // 10 = 1070 units, while seven need 1250, just over the 1248 available, and have to scroll
        // sideways.
        rowRect.SizeDelta = new Vector2(10, 56);
        row.AddComponent<StackLayout>(s =>
        {
            s.Vertical = false;
            s.Spacing = 10;
            s.FitContent = true;
        });
        ScrollView scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.Horizontal = true;
        scroll.Content = rowRect;
        return obj.AddComponent<ExternalChoices>(c =>
        {
            c.buttonTemplate = ChoiceButton;
            c.buttonContainer = row;
            c.label = label;
        });
    }

    private static ExternalCards BuildCards(SceneObject area)
    {
        SceneObject obj = area.AddChild("Cards");
        obj.Rect().Stretch();
        Label title = UiKit.Text(obj, "Question", "", 26, Colour.White, TextAnchor.MiddleLeft, bold: true);
        title.SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, Vector2.Zero, new Vector2(1060, 40));
        SceneObject container = obj.AddChild("Options");
        // The top margin clears the 40-high title, and the right margin keeps a column free for
        // the 150-wide Done button.
        container.Rect().Stretch(0, 0, 168, 48);
        ExternalCards cards = obj.AddComponent<ExternalCards>(c =>
        {
            c.cardContainer = container;
            c.cardTemplate = CardButton;
            c.title = title;
            c.clubs = Faces(ArtSuit.Clubs);
            c.hearts = Faces(ArtSuit.Hearts);
            c.spades = Faces(ArtSuit.Spades);
            c.diamonds = Faces(ArtSuit.Diamonds);
            c.joker = Sprites.Of(CardArt.Joker);
            c.prompt_ids = CardPrompts;
            c.read_ids = CardReads;
            // Eighteen steps of 60 fill the 1080 units left beside the Done button. Three rows end
            // at 2 * 84 + 78 = 246 of the 312 available, so 54 cards fit; a fourth row would end
            // at 330 and overrun.
            c.columns = 18;
            c.cardStep = new Vector2(60, 84);
        });
        // Pressing it with nothing picked still answers, with an empty text.
        UiKit.Button(obj, "Done", "Done", UiKit.Action, cards.Submit)
            .SceneObject.Place(UiKit.BottomRight, UiKit.BottomRight, Vector2.Zero, new Vector2(150, 64));
        return cards;
    }

    /// <summary>Ace first, then Two to King.</summary>
    private static Sprite?[] Faces(ArtSuit suit) =>
        Enumerable.Range(1, 13).Select(rank => Sprites.Of(CardArt.French(rank, suit))).ToArray();

    /// <summary>
    /// The widget built here claims any question, so its lower Priority matters more than its place
    /// in the tree: the controller asks the other two first.
    /// </summary>
    private static ExternalSubmit BuildSubmit(SceneObject area)
    {
        SceneObject obj = area.AddChild("Text");
        obj.Rect().Stretch();
        SceneObject field = UiKit.Box(obj, "Field", Colour.White);
        field.Place(UiKit.TopLeft, UiKit.TopLeft, Vector2.Zero, new Vector2(600, 60));
        InputField input = field.AddComponent<InputField>();
        Label typed = UiKit.Text(field, "Typed", "", 28, UiKit.Ink, TextAnchor.MiddleLeft);
        typed.Wrap = false;
        typed.SceneObject.Rect().Stretch(12, 0, 12, 0);
        input.TextLabel = typed;
        ExternalSubmit submit = obj.AddComponent<ExternalSubmit>(s => s.input = input);
        UiKit.Button(obj, "Enter", "Enter", UiKit.Action, submit.Submit)
            .SceneObject.Place(UiKit.TopLeft, UiKit.TopLeft, new Vector2(616, 0), new Vector2(150, 60));
        // Enter in the field answers as the button does.
        input.FocusLost += _ =>
        {
            // Focus is also lost by clicking elsewhere, so the Enter key is checked as well. The
            // active check keeps a hidden field from answering a question meant for another
            // widget.
            if (submit.IsActiveAndEnabled && submit.Scene?.Input.IsKeyPressed(Key.Enter) == true)
            {
                submit.Submit();
            }
        };
        return submit;
    }
}
