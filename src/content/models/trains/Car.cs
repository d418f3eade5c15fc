using Tolvek.Engine.Animation;

namespace Quarrin.Content.Models;

/// <summary>The model of a locomotive, tender or wagon. It faces +z, with its pivot in its middle at the height of the rail tops.</summary>
public sealed record Car(Node Body, float Length, Node? Cargo = null, ParticleEffect? Smoke = null);

/// <summary>Turns an axle as far as its car has rolled.</summary>
public sealed class RollingAxle(float radius) : Component
{
    /// <summary>A longer move in one frame is the car being put somewhere else.</summary>
    private const float LongestRoll = 5;

    private Vector3 _lastPosition;
    private float _angle;

    protected override void OnEnable() => _lastPosition = Node.Position;

    protected override void LateUpdate()
    {
        var position = Node.Position;
        if (position == _lastPosition)
            return;
        var rolled = Vector3.Dot(position - _lastPosition, Node.Parent!.Forward);
        _lastPosition = position;
        if (MathF.Abs(rolled) > LongestRoll)
            return;
        _angle = (_angle + rolled / radius) % MathF.Tau;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _angle);
    }
}
