/*
 * Gives each child its own size within the same room and aligns it there independently of the
 * others, so children overlap and their order does not affect their placement.
 */
namespace Tolvek.Engine.Ui;

/// <summary>Lays its children over each other, and is as large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    private protected override float InnerWidth(ReadOnlySpan<Rect> items) => Widest(items);

    private protected override float InnerHeight(ReadOnlySpan<Rect> items, float width)
    {
        var height = 0f;
        foreach (var item in items)
            height = Math.Max(height, item.HeightFor(WidthIn(item, width)));
        return height;
    }

    private protected override void Arrange(ReadOnlySpan<Rect> items, Vector2 corner, Vector2 room)
    {
        foreach (var item in items)
        {
            // The width comes first because the height of hugging content depends on it.
            var width = WidthIn(item, room.X);
            var size = new Vector2(width, HeightIn(item, width, room.Y));
            item.Arrange(corner + (room - size) * Lean, size);
        }
    }
}
