using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>One clip's way from the value that it found when it first ran to where the clip says.</summary>
public abstract class GenericAnimationBehaviour<T> : TimelineBehaviour
    where T : struct
{
    private T? _source;

    protected T Source => _source.GetValueOrDefault();

    public void InitializeIfNecessary(T current) => _source ??= current;

    /// <summary>A clip that cannot tween adds nothing to its track, not even weight.</summary>
    public virtual bool ShouldTween() => true;

    public abstract T Tween(TimelineNode clip, bool isFinishing);
}

/// <summary>A clip whose progress is a curve over its normalised time; a missing curve is linear.</summary>
public abstract class CurveAnimationBehaviour<T>(Curve? curve) : GenericAnimationBehaviour<T>
    where T : struct
{
    private static readonly Curve SDefaultCurve = Curve.Linear(0, 0, 1, 1);

    public sealed override T Tween(TimelineNode clip, bool isFinishing) =>
        Tween((curve ?? SDefaultCurve).Evaluate(isFinishing ? 1 : clip.NormalizedTime));

    protected abstract T Tween(float progress);
}
