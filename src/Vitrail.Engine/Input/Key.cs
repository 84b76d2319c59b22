namespace Vitrail.Engine.Input;

/// <summary>The keys, and key combinations, that edit a text.</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    SelectAll,
}
