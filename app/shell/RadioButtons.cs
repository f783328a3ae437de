using CardTable.Host;

/// <summary>
/// A labelled row of choices. Up to <see cref="collapseThreshold"/> options get one button each,
/// the chosen one coloured <see cref="activeColor"/>; past that the row shows "&lt;&lt;" and
/// "&gt;&gt;" and names the chosen option in its label. Every <see cref="Change"/> raises
/// <see cref="OnChange"/>, the one made by <see cref="Setup"/> included, which is how the dialogs
/// learn the initial choice and write a clamped one back.
/// </summary>
public sealed class RadioButtons : Component
{
    public delegate void RadioButtonChangeHandler(int index, string option);

    /// <summary>One option button: a button with a label among its children and an image.</summary>
    public Template? buttonTemplate;

    public SceneObject? buttonContainer;

    public Colour activeColor = new(0.98f, 0.78f, 0.25f);

    public Label? label;

    /// <summary>The most options shown as separate buttons.</summary>
    public int collapseThreshold = 5;

    private Button[] spawned = [];
    private readonly List<SceneObject> spawnedObjects = [];
    private string[] options = [];
    private string labelText = "";

    public event RadioButtonChangeHandler? OnChange;

    /// <summary>The index of the chosen option.</summary>
    public int Active { get; private set; }

    public bool Collapsed => collapseThreshold < options.Length;

    public IReadOnlyList<Button> Buttons => spawned;

    public IReadOnlyList<string> Options => options;

    public void Setup(string label, string[] options, int active)
    {
        Destroy();
        labelText = label;
        if (this.label is not null)
        {
            this.label.Text = label;
        }
        this.options = options.ToArray();
        if (Collapsed)
        {
            spawned = [SpawnButton("<<", () => Change(Active - 1)), SpawnButton(">>", () => Change(Active + 1))];
        }
        else
        {
            spawned = new Button[this.options.Length];
            for (int j = 0; j < this.options.Length; j++)
            {
                int index = j;
                spawned[j] = SpawnButton(this.options[j], () => Change(index));
            }
        }
        Change(active);
    }

    /// <summary>Chooses an option; an index outside the options is pulled to the nearest end.</summary>
    public void Change(int index)
    {
        // A row without options has nothing to choose; clamping into an empty range would throw.
        if (options.Length == 0)
        {
            return;
        }
        index = Math.Clamp(index, 0, options.Length - 1);
        if (Collapsed)
        {
            if (label is not null)
            {
                label.Text = labelText + " - " + options[index];
            }
        }
        else
        {
            Image? previous = ImageOf(Active);
            Image? chosen = ImageOf(index);
            if (previous is not null && chosen is not null)
            {
                previous.Colour = chosen.Colour;
                chosen.Colour = activeColor;
            }
        }
        Active = index;
        OnChange?.Invoke(index, options[index]);
    }

    public Button SpawnButton(string label, Action onClick)
    {
        SceneObject obj = Scene!.Instantiate(buttonTemplate!, buttonContainer ?? SceneObject);
        spawnedObjects.Add(obj);
        if (obj.GetComponentInChildren<Label>(includeInactive: true) is { } text)
        {
            text.Text = label;
        }
        Button button = obj.GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException($"The option template \"{buttonTemplate!.Name}\" holds no button.");
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Removes the buttons of the current setup (the row itself stays).</summary>
    public new void Destroy()
    {
        foreach (SceneObject obj in spawnedObjects)
        {
            obj.Destroy();
        }
        spawnedObjects.Clear();
        spawned = [];
    }

    private Image? ImageOf(int index) =>
        index >= 0 && index < spawned.Length ? spawned[index].GetComponent<Image>() : null;
}
