/*
 * Eases an animator parameter towards a target that the list sets through UpdateDistance, a little
 * in each Update.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.Views.Components;

/// <summary>An item of a snapping list that drives an animation parameter from its distance to the list's top edge.</summary>
public sealed class ScrollRectItemAnimation : Component
{
    private const float Threshold = 0.01f;

    [Wired]
    internal Rect _rectTransform = null!;

    [Wired]
    internal Animator _animator = null!;

    [Wired]
    internal string _valueName = "";

    [Wired]
    internal float _distanceToHide = 1;

    [Wired]
    internal float _defaultTargetValue = 1;

    [Wired]
    internal float _animationSpeed = 1;

    private float _targetValue;
    private float _setValue;
    private float _value;
    private int? _hash;

    public Rect RectTransform => _rectTransform;

    public void UpdateDistance(bool isAnimating, float distance) =>
        _targetValue =
            isAnimating && distance > _distanceToHide ? Math.Clamp(distance / _distanceToHide, 0, 1) : _defaultTargetValue;

    protected override void Update()
    {
        // At speed 1 a frame of 0.1 seconds closes a tenth of the gap; the clamp keeps a long
        // frame from overshooting the target.
        _value += (_targetValue - _value) * Math.Clamp(Clock.DeltaTime * _animationSpeed, 0, 1);
        // Compares with the value last written, not with the last frame's, so small steps add up
        // until they pass the threshold.
        if (Math.Abs(_value - _setValue) <= Threshold)
            return;
        _animator.SetFloat(_hash ??= Animator.Hash(_valueName), _value);
        _setValue = _value;
    }
}
