namespace Quarrin.ViewLayer.ViewServices.CharFilter;

/// <summary>The characters that the game's fonts can show, as the content lists them.</summary>
public sealed class SupportedCharData
{
    public const string Path = "filters/SupportedCharData";

    public List<char> SupportedChar = [];
}
