namespace Tolvek.Engine.Ui;

/// <summary>The keys that the game and its controls answer to. Letters arrive as typed text; these four are for shortcuts.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>A finger on the screen.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta);

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a game without a window.</summary>
internal sealed class PrivateClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
