namespace Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>The back key: Escape on desktop.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
}
