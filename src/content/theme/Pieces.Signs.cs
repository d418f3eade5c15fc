namespace Quarrin.Content.Theme;

public static partial class Pieces
{
    /// <summary>A bar with a caption on it. Its parts are "Fill" and "Caption"; code that wants a slider finds one on it.</summary>
    public static Node ProgressBar(Color tone, out Image fill, out Text caption)
    {
        fill = BarFill(tone);
        return Hollow(
                "ProgressBar",
                Palette.Groove,
                Group("Fill").With(fill).Fill(3),
                Label(out caption).FontSize(Metrics.NoteText).Light().Named("Caption")
            )
            .With(new Slider { Fill = fill, Enabled = false })
            .Height(40)
            .MinWidth(160);
    }

    public static Node ProgressBar(Color tone, out Image fill) => ProgressBar(tone, out fill, out _);

    /// <summary>A bar with a second fill over the first from the left, for a part of the whole: its part "Share".</summary>
    public static Node ProgressBar(Color tone, Color partTone, out Image fill, out Image part, out Text caption)
    {
        var bar = ProgressBar(tone, out fill, out caption);
        part = BarFill(partTone);
        var share = Group("Share").With(part).Fill(3);
        bar.Put(share);
        // Over the whole's fill, under the caption.
        share.SiblingIndex = 1;
        return bar;
    }

    private static Panel BarFill(Color tone) =>
        new()
        {
            Color = tone,
            Radius = Metrics.Round,
            Gradient = 0.2f,
            Gloss = 0.35f,
            RaycastTarget = false,
        };

    public static Node ProgressBar(Color tone) => ProgressBar(tone, out _, out _);

    /// <summary>A currency in the HUD: its icon, its amount and a button for more, the part "Add".</summary>
    public static Node Counter(string icon, out Text amount, out Button add) =>
        Row(
                Icon(icon, 72).Anchor(Place.Left, -22, 2),
                Title(out amount).Light().Flex().Named("Amount"),
                IconButton("plus", Tone.Confirm, out add, 42).Named("Add")
            )
            .OnPlate()
            .Pad(56, 0, 11, 4)
            .Gap(8)
            .Size(216, 64)
            .Named(icon);

    public static Node Counter(string icon) => Counter(icon, out _, out _);

    /// <summary>A red count on the upper right corner of its parent.</summary>
    public static Node Badge(out Text count) =>
        Chip(Tone.Alert, Label(out count).FontSize(Metrics.NoteText).Light())
            .Anchor(Place.TopRight, -12, -12)
            .PopsIn(0.4f)
            .Named("Badge");

    /// <summary>A badge that only calls for attention, until a count is bound to it.</summary>
    public static Node Badge()
    {
        var badge = Badge(out var mark);
        mark.Value = "!";
        return badge;
    }

    /// <summary>A small rounded tag: a level, a rarity, a discount.</summary>
    public static Node Chip(Color tone, params ReadOnlySpan<Node?> content) =>
        Row(content)
            .With(
                new Panel
                {
                    Color = tone,
                    Radius = Metrics.Round,
                    EdgeWidth = 2.5f,
                    Gradient = 0.16f,
                    RaycastTarget = false,
                }
            )
            .Pad(12, 0)
            .Gap(6)
            .Height(44)
            .MinWidth(44)
            .Hug()
            .Named("Chip");

    /// <summary>A picture in a brass ring.</summary>
    public static Node Medallion(Node picture, float size = 116) =>
        Stack(picture)
            .With(
                new Panel
                {
                    Color = Palette.Sky,
                    EdgeColor = Palette.Accent,
                    EdgeWidth = 6,
                    Radius = Metrics.Round,
                    Gradient = 0.2f,
                    Shadow = 4,
                }
            )
            .Size(size)
            .Named("Medallion");

    /// <summary>A sign that stands on a place of the map: its point is its pivot. Its part "Sign" carries the tone.</summary>
    public static Node MapPin(Color tone, out Button button, out Image icon, out Text caption)
    {
        const float tail = 18;
        var face = Stack(Icon(out icon, 76)).OnWash(Palette.Card).Height(88).MinWidth(92);
        var sign = Column(face, Label(out caption).FontSize(Metrics.NoteText).Light().Named("Caption"))
            .With(
                new Panel
                {
                    Color = tone,
                    Radius = Metrics.CardRadius,
                    EdgeWidth = 2.5f,
                    Gradient = 0.12f,
                    Shadow = 4,
                    Tail = tail,
                }
            )
            .Pad(8, 8, 8, 6)
            .Gap(2)
            .Named("Sign");
        return Stack(sign).Clickable(out button).Pad(0, 0, 0, tail).Anchor(Place.Center).Pivot(Place.Bottom).Named("MapPin");
    }

    public static Node MapPin(Color tone) => MapPin(tone, out _, out _, out _);
}
