/*
 * Shapes a styled text once and then breaks it into lines for any width and font size. The
 * constructor splits the characters by typeface and fills the glyph list; Break refills the line
 * list from it, using MayBreakBefore and AddLine. Because measures are in ems, a caller divides
 * the width by its font size and multiplies the result by it. Lines and SplitsWord describe the
 * latest Break only, so a caller that reads them must break for its own width first.
 */
using System.Runtime.InteropServices;

namespace Tolvek.Engine.Ui;

/// <summary>A range of glyphs that share a line, with its width and the size of its largest glyph, both in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale);

/// <summary>A shaped text that can be broken into lines of any width. All its measures are in ems.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.21f;
    public const float Ascent = 0.969f;
    public const float PictureSize = 1.2f;

    private readonly List<Glyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];

    public TextBlock(StyledText text)
    {
        Text = text;
        for (int start = 0, end; start < text.Characters.Length; start = end)
        {
            var face = FaceAt(start);
            end = start + 1;
            // A low surrogate stays with the character before it, since it can't be looked up
            // alone. FaceAt also depends on bold, so a change of weight ends the stretch.
            while (
                face is not null
                && end < text.Characters.Length
                && (char.IsLowSurrogate(text.Characters[end]) || FaceAt(end) == face)
            )
                end++;
            if (face is not null)
                face.Shape(text, start, end - start, _glyphs);
            else
                _glyphs.Add(new(null, 0, start, text.Characters[start] == '\n' ? 0 : PictureSize, default));
        }
    }

    public StyledText Text { get; }
    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The lines of the last break.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>Whether the last break had to split a word.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>
    /// A glyph names its character, not its own position, because shaping need not give one glyph
    /// per character.
    /// </summary>
    public TextStyle StyleOf(int glyph) => Text.Styles[_glyphs[glyph].Character];

    public float AdvanceOf(int glyph) => _glyphs[glyph].Advance * StyleOf(glyph).Scale;

    /// <summary>Breaks the text into lines and returns the room that they take.</summary>
    public Vector2 Break(float width, float lineSpacing)
    {
        _lines.Clear();
        SplitsWord = false;
        int start = 0,
            wordStart = 0;
        var x = 0f;
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var character = CharacterOf(i);
            if (character == '\n')
            {
                AddLine(start, i);
                (start, x) = (i + 1, 0);
                continue;
            }
            if (i > start && MayBreakBefore(i))
                wordStart = i;
            x += AdvanceOf(i);
            // Spaces may hang over the edge, and the first glyph of a line stays even if it is too
            // wide, or the loop would never advance.
            if (x <= width + 0.002f || character == ' ' || i == start)
                continue;

            SplitsWord |= wordStart <= start;
            // Goes back to the last word start on this line, or cuts here if there is none. With
            // advances of 0.5 and a width of 2, "ab cd" overflows at d, so the line ends before c
            // and c is measured again on the next one.
            var end = wordStart > start ? wordStart : i;
            AddLine(start, end);
            (start, x, i) = (end, 0, end - 1);
        }
        // Runs for empty text and after a final newline too, so there is at least one line for the
        // size below.
        AddLine(start, _glyphs.Count);

        var size = Vector2.Zero;
        foreach (var line in _lines)
            size = new(Math.Max(size.X, line.Width), size.Y + line.Scale * LineHeight * lineSpacing);
        // Spacing counts only between lines: two lines at spacing 1.5 take 1.815 + 1.21 = 3.025
        // ems.
        return size with { Y = size.Y - _lines[^1].Scale * LineHeight * (lineSpacing - 1) };
    }

    private static bool IsIdeograph(char character) => character is >= '\u3040' and <= '\u9FFF';

    private bool MayBreakBefore(int glyph) =>
        CharacterOf(glyph) != ' ' && (CharacterOf(glyph - 1) is ' ' or '-' or '\u200B' || IsIdeograph(CharacterOf(glyph)));

    private char CharacterOf(int glyph) => Text.Characters[_glyphs[glyph].Character];

    private Typeface? FaceAt(int index)
    {
        if (Text.Characters[index] is '\n' or StyledText.PictureMark)
            return null;
        return Typeface.For(
            System.Text.Rune.TryGetRuneAt(Text.Characters, index, out var rune) ? rune.Value : '?',
            Text.Styles[index].Bold
        );
    }

    /// <summary>
    /// Trailing spaces don't count towards the width, so they don't shift centred or right-aligned
    /// lines. An empty line gets scale 1 to keep its height.
    /// </summary>
    private void AddLine(int start, int end)
    {
        float x = 0,
            width = 0,
            scale = start == end ? 1 : 0;
        for (var i = start; i < end; i++)
        {
            x += AdvanceOf(i);
            if (CharacterOf(i) != ' ')
                width = x;
            scale = Math.Max(scale, StyleOf(i).Scale);
        }
        _lines.Add(new(start, end, width, scale));
    }
}
