using CardTable.Host;

/// <summary>How a tap on a card reaches its game's card component, and how that component offers its moves.</summary>
public static class CardTap
{
    /// <summary>Binds a tap on the card object (its tap area) to the game card component's click.</summary>
    public static void Bind(SceneObject card, Action click)
    {
        TapArea area = card.GetComponent<TapArea>() ?? card.AddComponent<TapArea>();
        area.Tapped += click;
    }

    /// <summary>
    /// Offers the moves a card could stand for, in turn, until the table takes one; the table refuses
    /// any that is not legal for the human now. True when one was taken.
    /// </summary>
    public static bool TryMoves(this Effect view, params string[] moveIds)
    {
        foreach (string moveId in moveIds)
        {
            if (view.TryMove(moveId))
            {
                return true;
            }
        }
        return false;
    }
}
