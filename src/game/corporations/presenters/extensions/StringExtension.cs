using System.Text;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations.Extensions;

public static class StringExtension
{
    /// <summary>Drops every UTF-16 surrogate, so characters outside the basic plane, such as emoji, vanish whole.</summary>
    public static string RemoveSurrogatePairs(this string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var unit in text)
            if (!char.IsSurrogate(unit))
                builder.Append(unit);
        return builder.ToString();
    }
}
