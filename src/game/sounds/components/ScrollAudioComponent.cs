using Tolvek.Audio.Impl;

namespace Quarrin.Audio;

/// <summary>Ticks as a scroll view's content travels along one axis.</summary>
public sealed class ScrollAudioComponent : Component
{
    [Wired]
    internal AudioEvent audioEvent = null!;

    [Wired]
    internal ScrollView scroll = null!;

    [Wired]
    internal float travelledDistanceToPlay = 0;

    [Wired]
    internal AxisEnum scrollAxis = AxisEnum.XAxis;

    private Vector2 _previousPosition;
    private float _travelledDistance;

    public enum AxisEnum
    {
        XAxis = 0,
        YAxis = 1,
    }

    protected override void OnEnable() => scroll.OnValueChanged.AddListener(OnScrolled);

    protected override void OnDisable()
    {
        scroll.OnValueChanged.RemoveListener(OnScrolled);
        _travelledDistance = 0;
        _previousPosition = Vector2.Zero;
    }

    private void OnScrolled(Vector2 _)
    {
        var axis = scrollAxis switch
        {
            AxisEnum.XAxis => scroll.Node.Right,
            AxisEnum.YAxis => scroll.Node.Up,
            _ => throw new InvalidOperationException($"Invalid axis: {scrollAxis}"),
        };
        var position = scroll.Content.AnchoredPosition;
        _travelledDistance += Math.Abs(Vector2.Dot(new(axis.X, axis.Y), position - _previousPosition));
        _previousPosition = position;
        if (_travelledDistance < travelledDistanceToPlay)
            return;

        _travelledDistance -= travelledDistanceToPlay;
        audioEvent.Post(Node);
    }
}
