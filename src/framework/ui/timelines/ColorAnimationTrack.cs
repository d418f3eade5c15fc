using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>Drives the colour of the bound <see cref="Graphic"/>.</summary>
public sealed class ColorAnimationTrack : TimelineTrack
{
    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new ColorAnimationMixerBehaviour();
}

public sealed class ColorToClip(Color color = default, Curve? curve = null) : TweenClip<Color>
{
    public override GenericAnimationBehaviour<Color> CreateBehaviour(TimelineGraph graph) =>
        new ColorAsProgram(curve ?? EaseInOut, color);
}

public sealed class GradientToClip(Gradient? gradient) : TweenClip<Color>
{
    public GradientToClip()
        : this(new Gradient()) { }

    public override GenericAnimationBehaviour<Color> CreateBehaviour(TimelineGraph graph) => new GradientAsProgram(gradient);
}

internal sealed class ColorAsProgram(Curve curve, Color color) : GenericAnimationBehaviour<Color>
{
    public override Color Tween(TimelineNode clip, bool isFinishing)
    {
        var progress = curve.Evaluate(clip.NormalizedTime);
        return Source * (1 - progress) + color * progress;
    }
}

internal sealed class GradientAsProgram(Gradient? gradient) : GenericAnimationBehaviour<Color>
{
    public override bool ShouldTween() => gradient is not null;

    public override Color Tween(TimelineNode clip, bool isFinishing) => gradient!.Evaluate(clip.NormalizedTime);
}

internal sealed class ColorAnimationMixerBehaviour : MixerTemplate<Graphic, Color>
{
    protected override Color Read(Graphic bound) => bound.Color;

    protected override void Write(Graphic bound, Color value) => bound.Color = value;

    protected override Color Blend(Color accumulated, Color value, float weight) => accumulated + value * weight;
}
