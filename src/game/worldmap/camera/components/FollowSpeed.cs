namespace Quarrin.CameraModule.Components;

/// <summary>Scales how far a drag moves this camera.</summary>
public sealed class FollowSpeed : Component
{
    [Wired]
    internal float modifier = 1;

    public float Modifier => modifier;
}
