/*
 * Lets timeline clips take a Graphic to a fixed colour or along a gradient. The track creates the
 * mixer, and each clip creates a ColorAnimationBehaviour around a ColorProgram that computes the
 * colour for a clip time. In each frame MixerTemplate gives a clip its source colour if it has
 * none yet, asks ShouldTween, adds up the weighted results through Blend and writes the sum to the
 * graphic.
 */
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
        new ColorAnimationBehaviour(new ColorAsProgram(curve ?? EaseInOut, color));
}

public sealed class GradientToClip(Gradient? gradient) : TweenClip<Color>
{
    public GradientToClip()
        : this(new Gradient()) { }

    public override GenericAnimationBehaviour<Color> CreateBehaviour(TimelineGraph graph) =>
        new ColorAnimationBehaviour(new GradientAsProgram(gradient));
}

/// <summary>One colour clip: its captured source and the program that says where the colour goes.</summary>
public sealed class ColorAnimationBehaviour(ColorProgram? programColor) : GenericAnimationBehaviour<Color>
{
    public ColorProgram? ProgramColor { get; } = programColor;

    /// <summary>
    /// Tween relies on this being asked first, as the mixer does, because it rules out a missing
    /// program.
    /// </summary>
    public override bool ShouldTween() => ProgramColor?.ShouldTween() == true;

    public override Color Tween(TimelineNode clip, bool isFinishing) =>
        ProgramColor!.Tween(Source, (float)clip.Time, (float)clip.Duration);
}

/// <summary>Where a colour clip takes the colour at a time of the clip.</summary>
public abstract class ColorProgram
{
    public abstract Color Tween(Color sourceColor, float clipTime, float duration);

    public virtual bool ShouldTween() => true;

    /// <summary>
    /// A clip without length counts as complete, which avoids dividing by zero: 0.5 of 2 seconds
    /// gives 0.25, any time of a zero duration gives 1.
    /// </summary>
    private protected static float Normalized(float clipTime, float duration) => duration > 0 ? clipTime / duration : 1;
}

public sealed class ColorAsProgram(Curve curve, Color color) : ColorProgram
{
    public Curve Curve { get; } = curve;
    public Color Color { get; } = color;

    public override Color Tween(Color sourceColor, float clipTime, float duration)
    {
        var progress = Curve.Evaluate(Normalized(clipTime, duration));
        // At a progress of 0.25 the result is three quarters source and one quarter target.
        return sourceColor * (1 - progress) + Color * progress;
    }
}

public sealed class GradientAsProgram(Gradient? gradient) : ColorProgram
{
    public Gradient? Gradient { get; } = gradient;

    /// <summary>
    /// A null gradient takes the clip out of the blend, and its weight falls to the graphic's
    /// current colour.
    /// </summary>
    public override bool ShouldTween() => Gradient is not null;

    /// <summary>
    /// The source colour plays no part: the gradient alone decides, from the clip's first moment.
    /// </summary>
    public override Color Tween(Color sourceColor, float clipTime, float duration) =>
        Gradient!.Evaluate(Normalized(clipTime, duration));
}

internal sealed class ColorAnimationMixerBehaviour : MixerTemplate<Graphic, Color>
{
    protected override Color Read(Graphic bound) => bound.Color;

    protected override void Write(Graphic bound, Color value) => bound.Color = value;

    /// <summary>
    /// The mixer's last call passes the graphic's own colour with the weight left over, so clips of
    /// 0.3 and 0.5 leave it 0.2.
    /// </summary>
    protected override Color Blend(Color accumulated, Color value, float weight) => accumulated + value * weight;
}
