using Tolvek.Audio;

namespace Quarrin.Audio;

/// <summary>Ticks each time a roulette's strip has moved a set distance.</summary>
public sealed class RouletteAudioComponent : Component
{
    [Wired]
    internal string eventName = null!;

    [Wired]
    internal ScrollView _scroll = null!;

    [Wired]
    internal float _distanceToPlay = 0;

    private Vector2 _previousPosition;
    private float _traveledDistance;

    protected override void OnEnable() => _scroll.OnValueChanged.AddListener(OnScrolled);

    protected override void OnDisable() => _scroll.OnValueChanged.RemoveListener(OnScrolled);

    private void OnScrolled(Vector2 _)
    {
        var position = _scroll.Content.AnchoredPosition;
        _traveledDistance += Vector2.Distance(position, _previousPosition);
        _previousPosition = position;
        if (_traveledDistance < _distanceToPlay)
            return;

        _traveledDistance = 0;
        AudioModule.PostEvent(eventName, Node);
    }
}
