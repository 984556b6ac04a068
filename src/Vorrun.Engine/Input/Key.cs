namespace Vorrun.Engine.Input;

/// <summary>The keys the game reads. Hosts map their key codes onto these and drop the rest.</summary>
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

    /// <summary>The host's paste combination; an input field then reads the clipboard.</summary>
    Paste,
}
