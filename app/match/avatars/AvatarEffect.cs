using System.Collections;
using CardTable.Host;
using ismcts;

/// <summary>
/// One seat at the table: the player's picture and name (tinted while the seat is on turn), a
/// thinking icon with a seconds counter while the seat's computer player searches, and a speech
/// bubble with one of its table-talk comments for 2 seconds after its move. It follows every
/// table, so it knows nothing of any game.
/// </summary>
public sealed class AvatarEffect : Effect
{
    private const float BubbleSeconds = 2f;

    /// <summary>The seat this avatar stands for.</summary>
    public int perspective;

    /// <summary>The four bubbles around the avatar, each with a text label among its children; at most one shows.</summary>
    public SceneObject? upLeftBubble;
    public SceneObject? upRightBubble;
    public SceneObject? downLeftBubble;
    public SceneObject? downRightBubble;

    public WorldLabel? nameText;
    public SpriteRenderer? avatar;

    /// <summary>Shown while the seat's computer player is to move.</summary>
    public SceneObject? thinkingIcon;

    public ThinkCounter? thinkCounter;
    public Colour normalColor;
    public Colour turnColor;

    private IEnumerable<SceneObject?> Bubbles => [upLeftBubble, upRightBubble, downLeftBubble, downRightBubble];

    protected override void OnCreate()
    {
        HideTextbox();
        base.OnCreate();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The seconds stand still while a dialog or a tutorial message is open.
        thinkCounter?.SetPause(GameOrNull?.Paused ?? false);
    }

    /// <summary>Sets the seat and asks the table for a full refresh.</summary>
    public void Setup(int perspective)
    {
        this.perspective = perspective;
        RequestInfo();
    }

    public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player)
    {
        HideTextbox();
        // A table built for more seats than the match has.
        if (perspective < 0 || perspective >= state.Players)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            SceneObject.SetActive(true);
            // The human's seat has no picture and keeps the template's.
            if (avatar is not null && perspective < avatars.Length && avatars[perspective] is { } picture)
            {
                avatar.Sprite = AvatarLook.SpriteOf(picture);
            }
            if (nameText is not null && perspective < names.Length)
            {
                nameText.Text = names[perspective];
            }
            CheckSetThinkingIcon(state, player);
        }
        SetColor(state.CurrentPlayer == perspective);
    }

    public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate)
    {
        HideTextbox();
        CheckSetThinkingIcon(newState, player);
        string[] comments = move.AiComments as string[] ?? move.AiComments.ToArray();
        string? comment = comments.Length == 0 ? null : comments[SharedRandom.NextInt(comments.Length)];
        // Only this seat's computer player speaks, and never during a replay.
        if (animate == Gamemode.Animate.Animate && oldState.CurrentPlayer == perspective && player != perspective)
        {
            ShowTextbox(comment);
        }
        SetColor(newState.CurrentPlayer == perspective);
    }

    /// <summary>
    /// Shows the text in the bubble that opens towards the middle of the table, for 2 seconds. An
    /// empty text shows nothing. A delay already running is not cancelled: it hides whatever
    /// bubble shows when its time is up.
    /// </summary>
    public void ShowTextbox(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (SceneObject? bubble in Bubbles)
        {
            if (bubble?.GetComponentInChildren<WorldLabel>(includeInactive: true) is { } label)
            {
                label.Text = text;
            }
        }
        System.Numerics.Vector3 at = SceneObject.Position;
        SceneObject? chosen = at.Y > 0
            ? at.X < 0 ? downRightBubble : downLeftBubble
            : at.X < 0 ? upRightBubble : upLeftBubble;
        chosen?.SetActive(true);
        _ = new RenderObject(true, 0.1f, 0);
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Delay(BubbleSeconds, HideTextbox));
        }
    }

    public void HideTextbox()
    {
        foreach (SceneObject? bubble in Bubbles)
        {
            bubble?.SetActive(false);
        }
        _ = new RenderObject(true, 0.1f, 0);
    }

    public void SetText(string text)
    {
        if (nameText is not null)
        {
            nameText.Text = text;
        }
    }

    public void SetColor(bool turn)
    {
        if (nameText is not null)
        {
            nameText.Colour = turn ? turnColor : normalColor;
        }
    }

    /// <summary>
    /// The icon shows exactly while this seat is to move, is not the viewer's and the deal goes on;
    /// each time it shows after this check its counter starts again at 0.
    /// </summary>
    public void CheckSetThinkingIcon(State state, int player)
    {
        bool thinking = state.CurrentPlayer == perspective && player != perspective && !state.GameOver;
        thinkingIcon?.SetActive(thinking);
        if (thinking)
        {
            thinkCounter?.Setup();
        }
    }

    /// <summary>Waits the seconds of the frame clock, then runs the callback.</summary>
    public IEnumerator Delay(float delay, Action callback)
    {
        yield return Wait.Seconds(delay);
        callback();
    }
}
