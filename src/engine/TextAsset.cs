namespace Tolvek.Engine;

/// <summary>A text that comes with the game's content.</summary>
public sealed class TextAsset(string text)
{
    public string Text => text;
}
