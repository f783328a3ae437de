using CardTable.Host;

/// <summary>One game's button on the main menu: the game's icon and its name, which the menu rotates.</summary>
public sealed class GameButton : Component
{
    public Label? text;

    public Image? image;

    public void Setup(Gamemode gamemode)
    {
        if (image is not null)
        {
            image.Sprite = Sprites.Of(gamemode.Icon);
        }
        SetText(gamemode.MainName());
    }

    public void SetText(string str)
    {
        if (text is not null)
        {
            text.Text = str;
        }
    }
}
