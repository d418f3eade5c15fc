using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>A clip that says where a property of the given type should go. It weighs 1 for as long as it runs.</summary>
public abstract class TweenClip<T> : ClipAsset
    where T : struct
{
    /// <summary>The curve of a clip that is given none. Only keys from time 0 to 1 are used.</summary>
    protected static readonly Curve EaseInOut = Curve.EaseInOut(0, 0, 1, 1);

    public sealed override bool CanBlend => false;

    public abstract override GenericAnimationBehaviour<T> CreateBehaviour(TimelineGraph graph);
}
