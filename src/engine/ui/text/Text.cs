namespace Tolvek.Engine.Ui;

/// <summary>A text with markup, which wraps in its rectangle and can shrink to fit it.</summary>
public sealed partial class Text : Graphic, IMeasurable
{
    private TextBlock? _block;
    private (int Version, Vector2 Room, float FontSize, Vector2 Extent)? _fit;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 28;
    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether tags are read. Switch it off for whatever players wrote.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;
    public bool Wrap
    {
        get;
        set => Reshape(ref field, value);
    } = true;
    public float LineSpacing
    {
        get;
        set => Reshape(ref field, value);
    } = 1;

    /// <summary>Lets the text shrink, down to the least font size, until it fits.</summary>
    public bool BestFit
    {
        get;
        set => Set(ref field, value);
    }
    public float MinFontSize
    {
        get;
        set => Set(ref field, value);
    } = 10;

    /// <summary>Asks a layout for further lines only when shrinking is not enough.</summary>
    public bool ShrinkFirst
    {
        get;
        set => Reshape(ref field, value);
    }
    public Place Alignment
    {
        get;
        set => Set(ref field, value);
    } = Place.Center;
    public float OutlineWidth
    {
        get;
        set => Set(ref field, value);
    }
    public Color OutlineColor
    {
        get;
        set => Set(ref field, value);
    } = Color.Black;

    /// <summary>How far below the letters their shadow lies, in the outline's colour.</summary>
    public float Shadow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The text as it is read, without its markup.</summary>
    public string PlainText => Block.Text.Characters;

    public float PreferredWidth => MeasureWidth();
    public float PreferredHeight => MeasureHeight(Rect.Width);

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fit(Rect.Size).FontSize;

    /// <summary>Whether the text reaches out of its rectangle.</summary>
    public bool Overflows => Value.Length > 0 && !Fits(Fit(Rect.Size).Extent, Rect.Size);

    private TextBlock Block => _block ??= Shape(Value);

    public float MeasureWidth() => MathF.Ceiling(Extent(Block, float.PositiveInfinity, FontSize).X);

    public float MeasureHeight(float width)
    {
        width = width > 0 ? width : float.PositiveInfinity;
        return MathF.Ceiling(
            BestFit && ShrinkFirst
                ? Math.Max(
                    Extent(Block, float.PositiveInfinity, FontSize).Y,
                    Extent(Block, width, Math.Min(MinFontSize, FontSize)).Y
                )
                : Extent(Block, width, FontSize).Y
        );
    }

    /// <summary>The room that another string would take in this text's style.</summary>
    public Vector2 Measure(string text, float width = float.PositiveInfinity) => Extent(Shape(text), width, FontSize);

    /// <summary>How many characters from the start of a string fit into the rectangle, at the least font size that is allowed.</summary>
    public int CountFitting(string text)
    {
        var block = Shape(text);
        var fontSize = BestFit ? Math.Min(MinFontSize, FontSize) : FontSize;
        var room = (Rect.Size + new Vector2(0.5f)) / fontSize;
        Extent(block, Rect.Width, fontSize);
        var y = 0f;
        foreach (var line in block.Lines)
        {
            var x = 0f;
            var below = y + line.Scale * TextBlock.LineHeight > room.Y;
            for (var i = line.Start; i < line.End; i++)
            {
                x += block.AdvanceOf(i);
                if (below || (x > room.X && line.Width > room.X))
                    return block.Text.SourceIndices[block.Glyphs[i].Character];
            }
            y += line.Scale * TextBlock.LineHeight * LineSpacing;
        }
        return text.Length;
    }

    private static bool Fits(Vector2 extent, Vector2 room) => extent.X <= room.X + 0.5f && extent.Y <= room.Y + 0.5f;

    private TextBlock Shape(string text) => new(new StyledText(text, RichText, Bold, FontSize));

    private Vector2 Extent(TextBlock block, float width, float fontSize) =>
        block.Break(Wrap ? width / fontSize : float.PositiveInfinity, LineSpacing) * fontSize;

    private (float FontSize, Vector2 Extent) Fit(Vector2 room)
    {
        if (_fit is { } known && known.Version == Version && known.Room == room)
            return (known.FontSize, known.Extent);
        var fontSize = FontSize;
        var extent = Extent(Block, room.X, fontSize);
        while (BestFit && fontSize > MinFontSize && (!Fits(extent, room) || Block.SplitsWord))
        {
            fontSize = Math.Max(MinFontSize, fontSize - 1);
            extent = Extent(Block, room.X, fontSize);
        }
        _fit = (Version, room, fontSize, extent);
        return (fontSize, extent);
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (!Set(ref setting, value))
            return;
        _block = null;
        Rect?.InvalidateLayout();
    }
}
