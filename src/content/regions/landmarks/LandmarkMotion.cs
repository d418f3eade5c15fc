namespace Quarrin.Content.Regions;

/// <summary>Keeps sails and winding wheels turning.</summary>
internal sealed class Turning : Component
{
    private const float DegreesPerSecond = 40;

    protected override void Update() => Node.LocalEuler = new(0, 0, (float)(Clock.Time * DegreesPerSecond % 360));
}

/// <summary>Rocks a boat on the water, each in its own rhythm.</summary>
internal sealed class Rocking(float phase) : Component
{
    protected override void Update()
    {
        var time = (float)Clock.Time + phase;
        Node.LocalPosition = new(0, MathF.Sin(time * 1.3f) * 0.07f, 0);
        Node.LocalEuler = new(MathF.Sin(time * 0.7f), 0, MathF.Sin(time) * 2.5f);
    }
}
