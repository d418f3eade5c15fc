using Tolvek.Engine.Animation;

namespace Tolvek.Core.Ui.Bindings;

/// <summary>Offers the colour of its node's particles to property bindings; those on screen take a new one at once.</summary>
public sealed class ParticlesStartColorBinding : Component
{
    public Color Color
    {
        get => Particles.StartColor;
        set
        {
            Particles.StartColor = value;
            Particles.Simulate(Particles.Duration);
        }
    }

    private ParticleEffect Particles => field ??= Node.Require<ParticleEffect>();
}
