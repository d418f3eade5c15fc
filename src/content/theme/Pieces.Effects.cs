using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using Tolvek.Widgets.Extensions;

namespace Quarrin.Content.Theme;

public static partial class Pieces
{
    /// <summary>
    /// Golden sparks over a spot as wide as twice the radius, ignoring the pointer. They wait for a play unless told to loop, and a
    /// pass lasts <paramref name="seconds"/>.
    /// </summary>
    public static Node Sparkles(string name, out ParticleEffect effect, float radius, float seconds = 1.2f, bool loop = false)
    {
        effect = new ParticleEffect
        {
            Loop = loop,
            Duration = seconds,
            PlayOnEnable = loop,
            LocalSpace = true,
            RateOverTime = 80,
            Shape = EmitterShape.Circle(radius),
            Lifetime = (0.4f, 0.9f),
            StartSpeed = (20, 60),
            StartSize = (8, 18),
            Palette = [Palette.Accent, Palette.Card, Palette.Glow],
        };
        return Group(name).With(effect, new ParticleGraphic()).Size(radius * 2).ClickThrough();
    }

    /// <summary>Makes the piece a widget that fades in and out, a fifth of a second each way.</summary>
    public static Node FadesInAndOut(this Node node, out WidgetAnimation show, out WidgetAnimation hide)
    {
        var widget = node.Get<Widget>() ?? node.Add<Widget>();
        node.With(
            new ShowWithTransparencyExtension { _animation = Curve.EaseInOut(0, 0, 0.2f, 1) },
            new HideWithTransparencyExtension { _animation = Curve.EaseInOut(0, 1, 0.2f, 0) }
        );
        (show, hide) = (new(widget, Utils.ShowAnimationId), new(widget, Utils.HideAnimationId));
        return node;
    }

    /// <summary>Makes the piece a widget that swells twice when told, as an offer does once it has come in.</summary>
    public static Node Pulses(this Node node, out WidgetAnimation idle)
    {
        var widget = node.Get<Widget>() ?? node.Add<Widget>();
        node.With(new PulseExtension());
        idle = new WidgetAnimation(widget, PulseExtension.Id);
        return node;
    }
}

/// <summary>A short swell of a shown piece that draws the eye to it once it has come in.</summary>
public sealed class PulseExtension : ScaleComponent
{
    public const string Id = "idle";

    public PulseExtension() => _animation = Curve.Polyline((0, 1), (0.25f, 1.06f), (0.5f, 1), (0.75f, 1.06f), (1, 1));

    public override string GetId() => Id;
}
