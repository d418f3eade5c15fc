namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>Finds characters that the game's fonts cannot show.</summary>
public interface ICharFilter
{
    bool HasUnsupportedChar(string text);

    /// <summary>Gives the text with each unsupported character replaced.</summary>
    bool HasUnsupportedChar(string text, out string outText);
}
