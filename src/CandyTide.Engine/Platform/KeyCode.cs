namespace CandyTide.Engine.Platform;

/// <summary>The keys the game listens to. Escape is the device's back key.</summary>
public enum KeyCode
{
    None = 0,
    Escape,
    F11,
    F12,
    Backspace,
    Delete,
    Enter,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftControl,
    LeftShift,
    A,
    C,
    V,
    X,
}
