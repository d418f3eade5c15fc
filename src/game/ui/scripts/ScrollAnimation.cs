/*
 * Animates the content of a scroll view and tells the player's scrolling apart from its own.
 * ScrollTo records start and target, Update moves the content frame by frame, and Stop, a touch or
 * disabling ends the run where it stands. _isAnimating links the two halves: while it is set,
 * OnScrolled does not raise Draging.
 */
using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary;

/// <summary>Moves a scroll view's content to a place along a curve; a touch stops it.</summary>
public sealed class ScrollAnimation : ViewModelBehaviour, IPointerDownHandler
{
    [Wired]
    internal ScrollViewModel _viewModel = null!;

    [Wired]
    internal ScrollView _scrollRect = null!;

    [Wired]
    internal Rect _content = null!;

    [Wired]
    internal Curve _animationCurve = Curve.EaseInOut(0, 0, 0.3f, 1);

    private bool _isAnimating;
    private float _currentTime;
    private Vector2 _startPosition;
    private Vector2 _targetPosition;
    private IDisposable? _watch;

    public bool IsAnimating => _isAnimating;

    private float _targetTime => _animationCurve.Duration;

    /// <summary>
    /// A call during a running scroll starts a new one from the content's present place, with the
    /// clock back at zero.
    /// </summary>
    public void ScrollTo(Vector2 anchoredPosition)
    {
        (_startPosition, _targetPosition) = (_content.AnchoredPosition, anchoredPosition);
        (_currentTime, _isAnimating) = (0, true);
    }

    public void SnapTo(Vector2 anchoredPosition) => _content.AnchoredPosition = anchoredPosition;

    public void Stop() => _isAnimating = false;

    public void OnPointerDown(PointerEvent pointer) => Stop();

    protected override void OnEnable() => _watch = _scrollRect.OnValueChanged.Watch(OnScrolled);

    protected override void OnDisable()
    {
        _watch?.Dispose();
        Stop();
    }

    protected override void Update()
    {
        if (!_isAnimating)
            return;
        _currentTime += Clock.DeltaTime;
        // The clamp keeps the content between start and target even if the curve overshoots; a
        // duration of zero avoids the division.
        var sample = Math.Clamp(_animationCurve.Evaluate(_targetTime <= 0 ? 1 : _currentTime / _targetTime), 0, 1);
        _content.AnchoredPosition = _startPosition + (_targetPosition - _startPosition) * sample;
        // Cleared only after the position is written, so a change reported during that write does
        // not count as dragging.
        _isAnimating = _currentTime < _targetTime;
    }

    private void OnScrolled()
    {
        if (!_isAnimating)
            _viewModel.Draging.Invoke();
    }
}
