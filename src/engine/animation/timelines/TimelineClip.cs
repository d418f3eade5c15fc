namespace Tolvek.Engine.Animation;

/// <summary>The settings of a clip; a clip kind of one's own derives from it.</summary>
public abstract class ClipAsset
{
    /// <summary>A clip that cannot blend weighs 1 for as long as it runs.</summary>
    public virtual bool CanBlend => true;

    /// <summary>Makes the clip's behaviour for one graph; it is processed while the clip runs.</summary>
    public virtual TimelineBehaviour? CreateBehaviour(TimelineGraph graph) => null;
}

/// <summary>A clip's place on its track, in seconds.</summary>
public sealed record TimelineClip(string Name, double Start, double Duration, ClipAsset Asset, double EaseIn, double EaseOut)
{
    public double End => Start + Duration;

    /// <summary>A clip runs up to but not including its end, except at the end of the timeline, where the last picture is held.</summary>
    internal float WeightAt(double time, double timelineDuration)
    {
        if (time < Start || (time >= End && End < timelineDuration))
            return 0;
        return Asset.CanBlend ? Ramp(time - Start, EaseIn) * Ramp(End - time, EaseOut) : 1;
    }

    private static float Ramp(double time, double length) => time >= length ? 1 : Ease.InOut.Apply((float)(time / length));
}
