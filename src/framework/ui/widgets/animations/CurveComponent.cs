using Tolvek.Engine.Animation;
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets.Extensions;

/// <summary>A widget animation that applies a curve over seconds, where 0 is the hidden form and 1 the resting one.</summary>
public abstract class CurveComponent : WidgetExtension, IWidgetAnimation
{
    [Wired]
    internal Curve _animation = new();

    public abstract string GetId();

    public Task Play() => Utils.PlayCurve(_animation, Apply);

    /// <summary>A curve always runs to its end, so that a widget is never left half shown.</summary>
    public void Stop() { }

    protected abstract void Apply(float value);

    protected override void OnAttached()
    {
        if (_animation.Keys.Count > 0)
            return;

        _animation = this switch
        {
            IShowWidgetComponent => Curve.EaseInOut(0, 0, 1, 1),
            IHideWidgetComponent => Curve.EaseInOut(0, 1, 1, 0),
            _ => Curve.Constant(0, 1, 1),
        };
    }
}
