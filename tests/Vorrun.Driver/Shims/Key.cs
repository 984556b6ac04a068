namespace Vorrun.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,

    /// <summary>The back key.</summary>
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Return,
    Tab,
    Space,
    Paste,
}
