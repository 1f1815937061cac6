namespace Engine;

/// <summary>The phone's back key, and the keys that move through and edit the canvas.</summary>
public enum Key
{
    Back,
    Left,
    Right,
    Up,
    Down,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
}
