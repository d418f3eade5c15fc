/*
 * Places the widget for a curve value by adding an offset to its resting position; the sealed
 * classes differ only in the id they answer to and the marker that picks their default curve.
 */
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets.Extensions;

/// <summary>Slides a widget between its resting place and one of its own size further to a side.</summary>
public abstract class PositionComponent : CurveComponent
{
    [Wired]
    internal PositionAnimation type = PositionAnimation.Left;

    public enum PositionAnimation
    {
        Left,
        Right,
        Up,
        Down,
    }

    protected override void Apply(float value)
    {
        var rect = Widget.Rect;
        var away = type switch
        {
            PositionAnimation.Left => new Vector2(-Utils.GetWidth(rect), 0),
            PositionAnimation.Right => new Vector2(Utils.GetWidth(rect), 0),
            PositionAnimation.Up => new Vector2(0, Utils.GetHeight(rect)),
            PositionAnimation.Down => new Vector2(0, -Utils.GetHeight(rect)),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        // With a resting X of 100, a width of 400 and Left, 0 gives -300, 0.25 gives -200 and 1
        // gives 100.
        Utils.ApplyAnchoredPosition(Widget, Widget.InitialData.Position + away * (1 - value));
    }
}

public sealed class ShowWithMoveExtension : PositionComponent, IShowWidgetComponent
{
    public override string GetId() => Utils.ShowAnimationId;
}

public sealed class HideWithMoveExtension : PositionComponent, IHideWidgetComponent
{
    public override string GetId() => Utils.HideAnimationId;
}
