/*
 * Paints a text from runs, stretches of a line that share a typeface and a style, and keeps them
 * between paints. Paint fits the font size, has BuildRuns lay the runs out anew if the key in
 * _runsFor no longer matches, then draws the selection, the shadows and outlines, and last the
 * letters. The text's own colour, outline and shadow are read while painting, so changing them
 * needs no new runs. Runs own their text blobs, which ClearRuns disposes.
 */
using SkiaSharp;

namespace Tolvek.Engine.Ui;

public sealed partial class Text
{
    private static readonly SKTextBlobBuilder Builder = new();

    private readonly List<Run> _runs = [];
    /// <summary>
    /// What the runs were built for. Line spacing needs no place here, because changing it makes
    /// Reshape drop the block, and a new block never equals the old one.
    /// </summary>
    private (TextBlock Block, Vector2 Room, float FontSize, Place Alignment)? _runsFor;

    /// <summary>The characters that an input field has marked, and whether its caret shows at their end.</summary>
    internal (int From, int To, bool Caret) Selection
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// An empty input field must still be painted while its caret shows.
    /// </summary>
    internal override bool IsVisible => base.IsVisible && (Value.Length > 0 || Selection.Caret);

    internal override float Overhang
    {
        get
        {
            var (fontSize, extent) = Fit(Rect.Size);
            var beyond = Vector2.Max(extent - Rect.Size, Vector2.Zero);
            return Math.Max(beyond.X, beyond.Y) + OutlineWidth + Shadow + fontSize * (Selection == default ? 0.15f : 4);
        }
    }

    /// <summary>How far from the start of a single line a character begins.</summary>
    internal float OffsetOf(int character)
    {
        // Adds up advances in ems, which already include each glyph's scale, and turns the sum
        // into units at the end. The index counts characters without markup, and line breaks are
        // ignored.
        var x = 0f;
        for (var i = 0; i < Block.Glyphs.Length && Block.Glyphs[i].Character < character; i++)
            x += Block.AdvanceOf(i);
        return x * FittedFontSize;
    }

    internal override void Paint(Brush brush, Vector2 size)
    {
        var fontSize = Fit(size).FontSize;
        if (_runsFor != (Block, size, fontSize, Alignment))
            BuildRuns(size, fontSize);
        if (Selection != default)
            PaintSelection(brush, size, fontSize);

        // Shadows and outlines of all runs come before any letters, or the outline of one run
        // would cover the edge of its neighbour. The stroke is centred on the letter's edge, so it
        // is twice OutlineWidth: a width of 2 needs a stroke of 4, whose inner half the fill then
        // covers.
        foreach (var run in _runs)
        {
            if (run.Glyphs is null || ColorOf(run).A == 0)
                continue;
            var outline = OutlineColor with { A = OutlineColor.A * ColorOf(run).A };
            if (Shadow > 0)
                brush.Canvas.DrawText(
                    run.Glyphs,
                    0,
                    Shadow,
                    OutlineWidth > 0 ? brush.Stroke(outline, OutlineWidth * 2) : brush.Fill(outline)
                );
            if (OutlineWidth > 0)
                brush.Canvas.DrawText(run.Glyphs, 0, 0, brush.Stroke(outline, OutlineWidth * 2));
        }
        foreach (var run in _runs)
        {
            var color = ColorOf(run);
            if (color.A == 0)
                continue;
            // The picture is a square as wide as its run, with its top at the ascent above the
            // baseline. It takes only the alpha of the text's colour, so it fades along without
            // being tinted.
            if (run.Style.Picture is { } picture)
                brush.DrawSprite(
                    picture,
                    SKRect.Create(run.Left, run.Baseline - run.FontSize * TextBlock.Ascent, run.Width, run.Width),
                    Color.White with
                    {
                        A = color.A,
                    },
                    false
                );
            if (run.Glyphs is not null)
                brush.Canvas.DrawText(run.Glyphs, 0, 0, brush.Fill(color));
            if (run.Style.Underline)
                PaintRule(brush, run, 0.1f);
            if (run.Style.Strike)
                PaintRule(brush, run, -0.36f);
        }
    }

    protected override void OnDestroy() => ClearRuns();

    /// <summary>
    /// A colour from a tag replaces the text's colour but is still faded by its alpha: 0.5 in the
    /// tag and 0.5 in the text give 0.25.
    /// </summary>
    private Color ColorOf(in Run run) => run.Style.Color is { } own ? own with { A = own.A * Color.A } : Color;

    private void PaintRule(Brush brush, in Run run, float drop) =>
        brush.Canvas.DrawRect(
            run.Left,
            run.Baseline + run.FontSize * drop,
            run.Width,
            run.FontSize * 0.08f,
            brush.Fill(ColorOf(run))
        );

    /// <summary>
    /// Places a single line just as BuildRuns does, so that the marks lie under the letters. From
    /// may be greater than To, hence the minimum and the absolute width; the caret stands at To in
    /// either case.
    /// </summary>
    private void PaintSelection(Brush brush, Vector2 size, float fontSize)
    {
        var left = (size.X - Fit(size).Extent.X) * Alignment.ToPoint().X;
        var (from, to) = (left + OffsetOf(Selection.From), left + OffsetOf(Selection.To));
        var height = fontSize * TextBlock.LineHeight;
        var top = (size.Y - height) * (1 - Alignment.ToPoint().Y);
        brush.Canvas.DrawRect(Math.Min(from, to), top, Math.Abs(to - from), height, brush.Fill(Color with { A = 0.25f }));
        if (Selection.Caret)
            brush.Canvas.DrawRect(to - 1, top, 2.5f, height, brush.Fill(Color));
    }

    private void ClearRuns()
    {
        foreach (var run in _runs)
            run.Glyphs?.Dispose();
        _runs.Clear();
        _runsFor = null;
    }

    private void BuildRuns(Vector2 room, float fontSize)
    {
        ClearRuns();
        _runsFor = (Block, room, fontSize, Alignment);
        var lean = Alignment.ToPoint();
        // Extent is called for its side effect too: it breaks the block for this room. Block.Lines
        // may hold the result of another measurement, such as the unlimited width of MeasureWidth,
        // and Fit may have answered from its cache without breaking.
        var y = (room.Y - Extent(Block, room.X, fontSize).Y) * (1 - lean.Y);
        foreach (var line in Block.Lines)
        {
            var x = (room.X - line.Width * fontSize) * lean.X;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                var face = Block.Glyphs[start].Face;
                end = start + 1;
                // A glyph without a typeface stays alone in its run, as BuildRun reads only the
                // first glyph in that case.
                while (
                    face is not null
                    && end < line.End
                    && Block.Glyphs[end].Face == face
                    && Block.StyleOf(end) == Block.StyleOf(start)
                )
                    end++;
                _runs.Add(
                    BuildRun(
                        Block.Glyphs[start..end],
                        Block.StyleOf(start),
                        x,
                        y + line.Scale * TextBlock.Ascent * fontSize,
                        fontSize
                    )
                );
                x += _runs[^1].Width;
            }
            y += line.Scale * TextBlock.LineHeight * LineSpacing * fontSize;
        }
    }

    private static Run BuildRun(ReadOnlySpan<Glyph> glyphs, TextStyle style, float left, float baseline, float fontSize)
    {
        // From here on the size includes the style's scale, and so does Run.FontSize; whoever
        // reads it must not apply the scale again.
        fontSize *= style.Scale;
        if (glyphs[0].Face is not { } face)
            return new(null, style, left, baseline, glyphs[0].Advance * fontSize, fontSize);
        var ids = new ushort[glyphs.Length];
        var points = new SKPoint[glyphs.Length];
        var x = left;
        // An offset shifts only its own glyph, while the advance moves all that follow. The points
        // are absolute, which is why Paint draws the blobs at 0, 0.
        for (var i = 0; i < glyphs.Length; i++)
        {
            (ids[i], points[i]) = (
                glyphs[i].Id,
                new(x + glyphs[i].Offset.X * fontSize, baseline + glyphs[i].Offset.Y * fontSize)
            );
            x += glyphs[i].Advance * fontSize;
        }
        Builder.AddPositionedRun(ids, face.Font(fontSize, style.Italic), points);
        return new(Builder.Build(), style, left, baseline, x - left, fontSize);
    }

    private readonly record struct Run(
        SKTextBlob? Glyphs,
        TextStyle Style,
        float Left,
        float Baseline,
        float Width,
        float FontSize
    );
}
