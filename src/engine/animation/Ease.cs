namespace Tolvek.Engine.Animation;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Draws back before it leaves.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,

    /// <summary>Keeps the old value, then jumps.</summary>
    Step,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 to the share of the way that is covered.</summary>
    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.In => t * t * t,
            Ease.Out => 1 - Ease.In.Apply(1 - t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
}
