/*
 * Multiplies the resting scale by the curve's value, so 0.5 turns a resting 2 into 1; the sealed
 * classes add only an id and a marker for the default curve.
 */
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets.Extensions;

/// <summary>Scales a widget between nothing and its resting scale.</summary>
public abstract class ScaleComponent : CurveComponent
{
    protected override void Apply(float value) => Utils.ApplyScale(Widget, value);
}

public sealed class ShowWithScaleExtension : ScaleComponent, IShowWidgetComponent
{
    public override string GetId() => Utils.ShowAnimationId;
}

public sealed class HideWithScaleExtension : ScaleComponent, IHideWidgetComponent
{
    public override string GetId() => Utils.HideAnimationId;
}
