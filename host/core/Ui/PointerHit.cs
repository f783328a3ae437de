namespace CardTable.Host;

/// <summary>What a point of the screen would hit: a user-interface element (with what handles it) or a world tap area.</summary>
internal readonly record struct PointerHit(Component? Graphic, Component? Handler, ScrollView? Scroller, TapArea? World)
{
    public bool IsEmpty => Graphic is null && World is null;

    /// <summary>The thing a tap would reach: the handler of the element hit, or the world area.</summary>
    public object? Receiver => Graphic is not null ? Handler : World;
}
