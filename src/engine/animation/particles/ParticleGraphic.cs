/*
 * Draws the live particles of the node's ParticleEffect as rounded squares. LateUpdate measures
 * how far they reach from the pivot, while Paint and AddPaintedParts walk them to draw them and to
 * list the areas they cover. Both place a particle by the same sum, so the two must change
 * together.
 */
using SkiaSharp;

namespace Tolvek.Engine.Animation;

/// <summary>Paints the effect on its node into the interface, as confetti round the pivot. The effect must be in local space.</summary>
[RunOrder(1)]
public sealed class ParticleGraphic : Graphic
{
    private ParticleEffect? _effect;
    private int _paintedFrame;
    private float _reach;

    internal override float Overhang => _reach;

    internal override bool IsVisible => base.IsVisible && _effect is { Particles.Length: > 0 };

    internal override void Paint(Brush brush, Vector2 size)
    {
        foreach (ref readonly var particle in _effect!.Particles)
        {
            var half = particle.Size / 2;
            brush.Canvas.Save();
            // Particle y points up and canvas y down, hence the subtraction and the negated
            // rotation: in a 200 by 100 rectangle with its pivot at (0.5, 0.5), a particle at (10,
            // 20) lands on (110, 30).
            brush.Canvas.Translate(
                size.X * Rect.Pivot.X + particle.Position.X,
                size.Y * (1 - Rect.Pivot.Y) - particle.Position.Y
            );
            brush.Canvas.RotateDegrees(-particle.Rotation);
            brush.Canvas.DrawRoundRect(
                new SKRect(-half, -half, half, half),
                half / 2,
                half / 2,
                brush.Fill(particle.Color * Color)
            );
            brush.Canvas.Restore();
        }
    }

    internal override bool PaintsInParts => true;

    /// <summary>A square round each particle, wide enough for it at any turn.</summary>
    internal override void AddPaintedParts(List<Area> parts, Vector2 size)
    {
        foreach (ref readonly var particle in _effect!.Particles)
        {
            var centre = new Vector2(
                size.X * Rect.Pivot.X + particle.Position.X,
                size.Y * (1 - Rect.Pivot.Y) - particle.Position.Y
            );
            var reach = particle.Size / 2 * MathF.Sqrt(2) + 1;
            parts.Add(Area.Between(centre - new Vector2(reach), centre + new Vector2(reach)));
        }
    }

    protected override void Awake() => _effect = Node.Require<ParticleEffect>();

    protected override void LateUpdate()
    {
        if (!IsVisible)
            return;

        _reach = 0;
        // Adding the whole size leaves room for a turned square, whose corners lie only about 0.71
        // of its size from its centre.
        foreach (ref readonly var particle in _effect!.Particles)
            _reach = Math.Max(_reach, particle.Position.Length() + particle.Size);
        Set(ref _paintedFrame, Clock.Frame);
    }
}
