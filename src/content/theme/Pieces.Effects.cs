using Tolvek.Engine.Animation;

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
}
