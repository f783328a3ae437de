using System.Globalization;
using CardTable.Host;

/// <summary>The numbered choice as one button per choice; a button answers with its choice's number.</summary>
public sealed class ExternalChoices : Component, ExternalController.IExternalInput
{
    /// <summary>One button with a text label.</summary>
    public Template? buttonTemplate;

    public SceneObject? buttonContainer;

    public Label? label;

    /// <summary>The {index from 0, label} pairs of the choice being asked.</summary>
    private readonly List<object[]> choices;

    public ExternalChoices()
    {
        choices = [];
    }

    public int Priority => 1;

    public SceneObject sceneObject => SceneObject;

    public ExternalController? Controller { get; set; }

    public void TryWrite(string message, string id, object[] data)
    {
        if (id == "choice")
        {
            choices.Add(data);
            return;
        }
        if (id == "choose_prompt")
        {
            // Every choice begins with its prompt: pairs of a choice that was never answered
            // (the match was left or restarted meanwhile) must not join the new one.
            choices.Clear();
            if (label is not null)
            {
                label.Text = message.TrimEnd('\n');
            }
        }
    }

    public bool MatchesRead(string id) => id == "choose";

    public void TryRead(string id, object[] data)
    {
        // Asked again after an answer it could not use: the same buttons, not a second set.
        ClearButtons();
        if (buttonTemplate is null || buttonContainer is null)
        {
            return;
        }
        foreach (object[] pair in choices)
        {
            int index = (int)pair[0];
            SceneObject button = Scene!.Instantiate(buttonTemplate, buttonContainer);
            if (button.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
            {
                caption.Text = (string)pair[1];
            }
            if (button.GetComponentInChildren<Button>(includeInactive: true) is { } control)
            {
                control.Clicked += () => Choose(index);
            }
        }
    }

    /// <summary>Answers with the choice's number counted from 1, as the numbered choice reads it.</summary>
    public void Choose(int i)
    {
        Controller?.Submit((i + 1).ToString(CultureInfo.InvariantCulture));
        choices.Clear();
        ClearButtons();
    }

    private void ClearButtons()
    {
        if (buttonContainer is null)
        {
            return;
        }
        foreach (SceneObject child in buttonContainer.Children.ToArray())
        {
            child.Destroy();
        }
    }
}
