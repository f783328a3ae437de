public partial class Gamemode
{
    protected override void OnCreate()
    {
        base.OnCreate();
        // Views that registered before the table woke are the template's own all the same.
        baseEffects.Clear();
        baseEffects.AddRange(GetComponentsInChildren<Effect>(includeInactive: true));
        temporaryEffects.Clear();
    }

    /// <summary>Registers a view made under the table after it was created; it is shown the match at once.</summary>
    public void AddTemporaryEffect(Effect effect)
    {
        if (baseEffects.Contains(effect) || temporaryEffects.Contains(effect))
        {
            return;
        }
        temporaryEffects.Add(effect);
        SetupEffect(effect);
    }

    public void RemoveTemporaryEffect(Effect effect)
    {
        temporaryEffects.Remove(effect);
        // A destroyed view of the template must not be told about later moves either.
        baseEffects.Remove(effect);
    }

    /// <summary>A full refresh of one view, once a match is going.</summary>
    public void SetupEffect(Effect effect)
    {
        if (CurrentState is null || Avatars is null)
        {
            return;
        }
        effect.OnInfo(CurrentState, Avatars, Names, Perspective);
    }

    private void SetupBaseEffects()
    {
        foreach (Effect effect in baseEffects.ToArray())
        {
            SetupEffect(effect);
        }
    }

    private void DestroyTemporaryEffects()
    {
        foreach (Effect effect in temporaryEffects.ToArray())
        {
            effect.SceneObject.Destroy();
        }
        temporaryEffects.Clear();
    }
}
