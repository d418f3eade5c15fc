/*
 * Turns a marked-up string into plain characters, each with a style and its position in the
 * source. The constructor makes one pass that either appends a character or consumes a style tag;
 * OpenOrClose keeps the list of open tags, and Apply is folded over that list to get the current
 * style. Characters, Styles and SourceIndices grow together, so one index serves for all three,
 * and TextBlock and Text rely on that.
 */
using System.Globalization;
using System.Text;

namespace Tolvek.Engine.Ui;

/// <summary>How one character is set. Its size is a number of units if that is given, else a share of the font size.</summary>
internal readonly record struct TextStyle(
    bool Bold,
    bool Italic = false,
    bool Underline = false,
    bool Strike = false,
    Color? Color = null,
    float Scale = 1,
    Sprite? Picture = null
);

/// <summary>
/// A string with its markup read: b, i, u, s, color, size, br and sprite. What is no known tag stays as it is written.
/// </summary>
internal sealed class StyledText
{
    /// <summary>
    /// Holds the place of a sprite in Characters, so that a picture has an index and a style as a
    /// letter has.
    /// </summary>
    public const char PictureMark = '\uFFFC';

    private readonly List<(string Tag, string Value)> _open = [];
    private readonly TextStyle _plain;
    private readonly float _fontSize;

    public StyledText(string source, bool markup, bool bold, float fontSize)
    {
        (_plain, _fontSize) = (new(bold), fontSize);
        var characters = new StringBuilder(source.Length);
        var style = _plain;
        for (var i = 0; i < source.Length; i++)
        {
            // For br and sprite, i jumps to the closing bracket, so start keeps the place of the
            // opening one for SourceIndices.
            var (character, own, start) = (source[i], style, i);
            if (character == '\r')
                continue;
            if (markup && character == '<' && source.IndexOf('>', i) is > 0 and var end)
            {
                var parts = source[(i + 1)..end].Split('=', 2);
                var (tag, value) = (parts[0].Trim().ToLowerInvariant(), parts.Length > 1 ? parts[1].Trim('"', '\'', ' ') : "");
                if (tag == "br")
                    (character, i) = ('\n', end);
                else if (tag is "sprite" or "sprite name")
                    (character, own, i) = (PictureMark, style with { Picture = Sprite.Load(value) }, end);
                else if (OpenOrClose(tag, value))
                {
                    (style, i) = (_open.Aggregate(_plain, Apply), end);
                    continue;
                }
            }
            characters.Append(character == '\t' ? ' ' : character);
            Styles.Add(own);
            SourceIndices.Add(start);
        }
        Characters = characters.ToString();
    }

    public string Characters { get; }
    public List<TextStyle> Styles { get; } = [];

    /// <summary>Where each character stands in the string with its markup.</summary>
    public List<int> SourceIndices { get; } = [];

    private static bool IsStyle(string tag) => tag is "b" or "i" or "u" or "s" or "color" or "size";

    /// <summary>
    /// Returns false for an unknown tag, whose characters are then copied one by one. A closing tag
    /// removes the latest open tag of its name, even if others were opened after it: in
    /// &lt;b&gt;&lt;i&gt;x&lt;/b&gt;y&lt;/i&gt;, y is italic only. One without a partner is
    /// swallowed.
    /// </summary>
    private bool OpenOrClose(string tag, string value)
    {
        if (IsStyle(tag))
            _open.Add((tag, value));
        else if (!tag.StartsWith('/') || !IsStyle(tag[1..]))
            return false;
        else if (_open.FindLastIndex(open => open.Tag == tag[1..]) is >= 0 and var index)
            _open.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// A value that can't be read leaves the style as it was. At font size 28, both size=14 and
    /// size=50% give a scale of 0.5; nested sizes replace each other and do not multiply.
    /// </summary>
    private TextStyle Apply(TextStyle style, (string Tag, string Value) open) =>
        open.Tag switch
        {
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "u" => style with { Underline = true },
            "s" => style with { Strike = true },
            "color" when Color.TryParse(open.Value, out var color) => style with { Color = color },
            "size" when float.TryParse(open.Value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0 =>
                style with
                {
                    Scale = size / (open.Value.EndsWith('%') ? 100 : _fontSize),
                },
            _ => style,
        };
}
