/*
 * Gives camera processors quick access to the components on a camera's node. Derived classes
 * implement Apply and call the two lookups, which search the node once and then answer from a
 * cache.
 */
using Quarrin.CameraModule.Components;
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Core;

/// <summary>A step that moves the live camera's control point each frame; it remembers what each camera carries.</summary>
public abstract class BaseCameraProcessor : ICameraProcessor
{
    private readonly CameraCache<CameraRigControlPointProvider?> _controlPoints = new();
    private readonly CameraCache<FollowSpeed?> _followSpeeds = new();

    public abstract void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints);

    protected Node? GetFollowTransform(VirtualCamera camera)
    {
        // The result is stored even when it is null, so a camera without a provider is remembered
        // too.
        if (!_controlPoints.TryGet(camera, out var provider))
            _controlPoints.Add(camera, provider = camera.Node.Get<CameraRigControlPointProvider>());
        // Checked at each call, because a cached component may have been destroyed since it was
        // found.
        return provider.IsAlive() ? provider.ControlPoint.Node : null;
    }

    protected FollowSpeed? GetFollowSpeedModifier(VirtualCamera camera)
    {
        if (!_followSpeeds.TryGet(camera, out var speed))
            _followSpeeds.Add(camera, speed = camera.Node.Get<FollowSpeed>());
        return speed.IsAlive() ? speed : null;
    }
}
