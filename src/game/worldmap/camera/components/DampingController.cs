using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Components;

/// <summary>Switches the position damping of some cameras off while they are placed, and back to what it was.</summary>
public sealed class DampingController : Component
{
    [Wired]
    internal List<VirtualCamera> cameras = [];

    private Dictionary<CameraFollow, DampingData>? _saved;

    public void Disable()
    {
        foreach (var follow in Saved().Keys)
            follow.Damping = Vector3.Zero;
    }

    public void Enable()
    {
        foreach (var (follow, damping) in Saved())
            follow.Damping = new(damping.x, damping.y, damping.z);
    }

    private Dictionary<CameraFollow, DampingData> Saved()
    {
        if (_saved is not null)
            return _saved;

        _saved = [];
        foreach (var camera in cameras)
        {
            if (camera.IsAlive() && camera.Follow is { } follow)
                _saved[follow] = new(follow.Damping.X, follow.Damping.Y, follow.Damping.Z);
        }
        return _saved;
    }
}

/// <summary>A follow component's position damping, per axis.</summary>
public readonly record struct DampingData(float x, float y, float z);
