namespace Quarrin.Startup.Features;

/// <summary>Sets the frame rate that the host aims for when its scene wakes.</summary>
public sealed class SetTargetFPS : Component
{
    [Wired]
    internal int targetFpsValue = 60;

    protected override void Awake() => Application.TargetFrameRate = targetFpsValue;
}
