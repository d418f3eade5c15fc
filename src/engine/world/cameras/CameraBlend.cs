namespace Tolvek.Engine.World;

public enum BlendStyle
{
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,
}

/// <summary>How the picture moves from one virtual camera to the next, and in how many seconds.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Time)
{
    public static readonly CameraBlend Cut = new(BlendStyle.Cut, 0);

    public float Duration => Style == BlendStyle.Cut ? 0 : Time;

    internal float WeightAt(float elapsed)
    {
        var t = Math.Clamp(elapsed / Time, 0, 1);
        return Style switch
        {
            BlendStyle.EaseInOut => t * t * (3 - 2 * t),
            BlendStyle.EaseIn => t * t,
            BlendStyle.EaseOut => t * (2 - t),
            _ => t,
        };
    }
}
