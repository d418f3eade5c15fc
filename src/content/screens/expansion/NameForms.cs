namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// The forms a town's name can take on the clan war map, its own first: where it finds no clear place in a view at its size, it
/// goes on two lines (a name of two words or more, each line centred), then shows at the smallest size the names show at (where
/// it shows larger than that), then both.
/// </summary>
internal static class NameForms
{
    /// <summary>A form of a name: how wide a line of it may be, and how much smaller than its size at that zoom it shows.</summary>
    internal readonly record struct Form(float Width, float Shrink)
    {
        public static readonly Form Own = new(float.PositiveInfinity, 1);
    }

    /// <summary>The forms of a name at a zoom, its own first.</summary>
    public static Form[] Of(Text text, float zoom)
    {
        var forms = new List<Form> { Form.Own };
        var lines = TwoLines(text);
        if (lines is { } width)
            forms.Add(new(width, 1));
        var shrink = ClanWarMapScreens.NameShrinkAt(zoom);
        if (shrink < 0.99f)
        {
            forms.Add(new(float.PositiveInfinity, shrink));
            if (lines is { } narrow)
                forms.Add(new(narrow, shrink));
        }
        return [.. forms];
    }

    /// <summary>How large a name's plate is on the map in a form, with the plate's rim, scaled as the map shows it at a zoom.</summary>
    public static Vector2 SizeOf(Text text, Form form, float zoom)
    {
        var letters = float.IsPositiveInfinity(form.Width)
            ? new Vector2(text.MeasureWidth(), text.MeasureHeight(float.PositiveInfinity))
            : new Vector2(form.Width, text.MeasureHeight(form.Width));
        return (letters + ClanWarMapScreens.NameRim) * ClanWarMapScreens.NameScaleAt(zoom) * form.Shrink;
    }

    /// <summary>How wide a name's lines are set on two lines as even as its words allow, or none for a name of one word.</summary>
    private static float? TwoLines(Text text)
    {
        var words = text.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float? best = null;
        for (var cut = 1; cut < words.Length; cut++)
        {
            var widest = MathF.Max(
                text.Measure(string.Join(' ', words[..cut])).X,
                text.Measure(string.Join(' ', words[cut..])).X
            );
            best = MathF.Min(best ?? float.MaxValue, MathF.Ceiling(widest));
        }
        return best;
    }
}
