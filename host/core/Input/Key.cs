namespace CardTable.Host;

/// <summary>The keys the app reads: the editing keys of text fields and the modifiers.</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    A,
    C,
    V,
    X,
    Control,
    Shift,
    Alt,
}
