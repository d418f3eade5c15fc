namespace Tolvek.Engine.Ui;

/// <summary>A graphic and the part of the screen that masks leave to it, for tools that look at the UI as a player would.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, Area Area)
{
    /// <summary>What is painted, from the back to the front.</summary>
    public static List<ShownGraphic> Painted() => List(forHits: false);

    /// <summary>What takes the pointer, from the back to the front.</summary>
    public static List<ShownGraphic> Touchable() => List(forHits: true);

    private static List<ShownGraphic> List(bool forHits) =>
        [.. new DisplayList().Collect(forHits).ToArray().Select(item => new ShownGraphic(item.Graphic, item.Bounds))];
}
