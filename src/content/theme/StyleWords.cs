namespace Quarrin.Content.Theme;

/// <summary>Says how a piece looks.</summary>
public static class StyleWords
{
    /// <summary>Colours the piece's own text, picture or plate.</summary>
    public static Node Tint(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>White letters with a shadow, for dark and coloured plates.</summary>
    public static Node Light(this Node node) =>
        node.Set<Text>(text => (text.Color, text.OutlineColor, text.Shadow) = (Color.White, Palette.TextShadow, 2));

    /// <summary>White letters with a dark outline, which can be read over the world.</summary>
    public static Node Outlined(this Node node) =>
        node.Light().Set<Text>(text => (text.OutlineColor, text.OutlineWidth) = (Palette.PlateEdge, 3));

    public static Node FontSize(this Node node, float size) =>
        node.Set<Text>(text => text.FontSize = Math.Max(size, Metrics.SmallestText));

    /// <summary>Shows tags as they are written; for whatever players wrote.</summary>
    public static Node NoMarkup(this Node node) => node.Set<Text>(text => text.RichText = false);

    public static Node Fade(this Node node, float alpha) =>
        node.Ensure(out CanvasGroup _).Set<CanvasGroup>(group => group.Alpha = alpha);

    /// <summary>Lets the pointer through the piece and all in it.</summary>
    public static Node ClickThrough(this Node node) =>
        node.Ensure(out CanvasGroup _).Set<CanvasGroup>(group => group.BlocksRaycasts = false);

    public static Node Clip(this Node node, float radius = 0) => node.With(new Mask { Radius = radius });

    /// <summary>Grows and fades in each time it is shown. This takes over the node's scale and opacity.</summary>
    public static Node PopsIn(this Node node, float fromScale = 0.9f) =>
        node.Ensure(out CanvasGroup group).With(new PopIn(group, fromScale));

    public static Node OnCard(this Node node) =>
        node.On(
            new()
            {
                Color = Palette.Card,
                EdgeColor = Palette.CardEdge,
                EdgeWidth = 3,
                Lip = 5,
                Radius = Metrics.CardRadius,
                Shadow = 3,
            }
        );

    public static Node OnPlate(this Node node) =>
        node.On(
            new()
            {
                Color = Palette.Plate,
                EdgeColor = Palette.PlateEdge,
                EdgeWidth = 3,
                Lip = 4,
                Radius = Metrics.CardRadius,
                Gradient = 0.12f,
                Gloss = 0.16f,
                Shadow = 4,
            }
        );

    /// <summary>Puts a flat patch of colour behind a layout.</summary>
    public static Node OnWash(this Node node, Color color) => node.On(new() { Color = color, Radius = Metrics.WellRadius });

    private static Node On(this Node node, Panel panel) =>
        node.Get<Graphic>() is null
            ? node.With(panel)
            : throw new InvalidOperationException($"{node.Path} already paints something: put it into a Stack first.");
}
