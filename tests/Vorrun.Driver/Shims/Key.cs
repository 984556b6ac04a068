namespace Vorrun.Engine.Input;

/// <summary>Keys the game reads. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Return,
    Backspace,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
}
