/*
 * Moves a camera's control point, and its zoom if it has one, from where they stand to a target
 * over a set time. A focus call only stores the target and resets the clock through
 * BaseFocusSetup; nothing moves until Apply runs. The first Apply after that captures the starting
 * values, and later ones advance the blend until it is complete. The overload of FocusOn that
 * returns a task ends it with true on arrival, or with false when another call to that overload
 * replaces it.
 */
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Points;
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Core;

/// <summary>Glides the live camera's control point and zoom to a named focus point over a fixed time.</summary>
public sealed class CameraSimpleFocusProcessor : BaseCameraProcessor
{
    private readonly Curve _focusPositionCurve = Curve.Linear(0, 0, 1, 1);
    private readonly Curve _focusZoomCurve = Curve.Linear(0, 0, 1, 1);
    private readonly Curve _focusRotationCurve = Curve.Linear(0, 0, 1, 1);
    /// <summary>
    /// Starts as true so that Apply leaves the camera alone until a target has been set.
    /// </summary>
    private bool _isFocused = true;
    private bool _isStarted;
    private float _timer;
    private float _focusTime;
    private float _startingZoom;
    private Vector3 _startPosition;
    private Vector3 _startRotation;
    private float? _targetZoom;
    private Vector3 _targetPosition;
    private Vector3 _targetRotation;
    private TaskCompletionSource<bool>? _currentFocusing;

    public bool IsActiveProcess => !_isFocused;

    public void FocusOn(string targetId, string projectionId, float targetZoom, float focusTime, Vector3 eulerAngles)
    {
        _targetRotation = eulerAngles;
        FocusOn(targetId, projectionId, targetZoom, focusTime);
    }

    public void FocusOn(string targetId, string projectionId, float targetZoom, float focusTime) =>
        BaseFocusSetup(FindTarget(targetId), targetZoom, focusTime);

    public Task<bool> FocusOn(string targetId, float? targetZoom, float focusTime)
    {
        // The caller of an earlier awaited focus gets false here, since its target is about to be
        // overwritten.
        _currentFocusing?.TrySetResult(false);
        BaseFocusSetup(FindTarget(targetId), targetZoom, focusTime);
        _currentFocusing = new TaskCompletionSource<bool>();
        return _currentFocusing.Task;
    }

    public void BaseFocusSetup(Vector3 targetPosition, float? targetZoom, float focusTime)
    {
        _targetPosition = targetPosition;
        _targetZoom = targetZoom;
        _focusTime = focusTime;
        _timer = 0;
        // Clearing _isStarted makes the next Apply take fresh starting values, so a focus set
        // midway through another glides on from where the point is now.
        _isFocused = _isStarted = false;
    }

    public override void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints)
    {
        if (GetFollowTransform(targetCamera) is not { } point || _isFocused)
            return;
        var zoom = targetCamera.Node.Get<CameraRigZoomExtension>();
        StartFocus(point, zoom);
        ProcessFocus(point, zoom, withRotation: false);
    }

    /// <summary>
    /// Inactive focus points count too; the first one with a matching name is taken, and First
    /// throws when there is none.
    /// </summary>
    private static Vector3 FindTarget(string targetId) =>
        Scenes.FindAll<CameraFocusPoint>(includeInactive: true).First(point => point.Name == targetId).Node.Position;

    private void StartFocus(Node point, CameraRigZoomExtension? zoom)
    {
        if (_isStarted)
            return;
        _isStarted = true;
        _startingZoom = zoom?.CurrentZoom ?? _targetZoom ?? 1;
        _startPosition = point.Position;
        _startRotation = point.LocalEuler;
    }

    private void ProcessFocus(Node point, CameraRigZoomExtension? zoom, bool withRotation)
    {
        // The share of the time already used: 1 second of 2 gives 0.5. A focus time of zero or
        // less gives 1, so the point reaches its target in a single pass. The timer advances only
        // after this reading, so a timed focus begins exactly at its start.
        var time = _focusTime > 0 && _timer < _focusTime ? Math.Clamp(_timer / _focusTime, 0, 1) : 1;
        _timer += Clock.DeltaTime;
        point.Position = Vector3.Lerp(_startPosition, _targetPosition, Math.Clamp(_focusPositionCurve.Evaluate(time), 0, 1));
        if (withRotation)
        {
            var blend = Math.Clamp(_focusRotationCurve.Evaluate(time), 0, 1);
            point.LocalRotation = Quaternion.Normalize(
                Quaternion.Lerp(Rotation(_startRotation), Rotation(_targetRotation), blend)
            );
        }
        if (zoom is not null && _targetZoom is { } target)
            zoom.SetZoom(_startingZoom + Math.Clamp(_focusZoomCurve.Evaluate(time), 0, 1) * (target - _startingZoom));

        // A share above 0.99 counts as arrived, and from then on Apply returns early until the
        // next setup.
        _isFocused = time + 0.01f > 1;
        if (!_isFocused)
            return;
        _currentFocusing?.TrySetResult(true);
        _currentFocusing = null;
    }

    private static Quaternion Rotation(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(euler.Y),
            float.DegreesToRadians(euler.X),
            float.DegreesToRadians(euler.Z)
        );
}
