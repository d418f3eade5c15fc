/*
 * Glides the map's content to a region and applies zoom input. FocusOn stores a start and a
 * target, Update moves between them by elapsed time, and _isFocused ends both the glide and the
 * caller's wait. Position is written at once, while scale goes through _localScale, which
 * FixedUpdate applies. The component starts blocked, so SetBlock(false) has to come before
 * FocusOn.
 */
using Tolvek.Core.Api.Features.Settings;
using Tolvek.Core.Optional.SceneTouching;

namespace Quarrin.WorldMap;

/// <summary>How the world map glides to a region and how far it may be zoomed.</summary>
public sealed class ScrollFocusSettings : AssetSettings
{
    public bool IsEnabled = true;
    public float FocusTime = 0.6f;
    public float MinZoom = 0.8f;
    public float MaxZoom = 1.6f;
}

/// <summary>
/// Moves and scales the world map's content: it glides to a region when the window opens, each time from the layout's own view,
/// and keeps the zoom within its limits.
/// </summary>
public sealed class ScrollFocusProcessor : Component
{
    [Wired]
    internal Rect scrollTransform = null!;

    [Inject]
    private readonly ScrollFocusSettings _focusSettings = null!;

    [Inject]
    private readonly IZoomInputService _zoomInputService = null!;

    [Inject]
    private readonly RegionViewProvider _regionViewProvider = null!;

    private bool _isBlocked = true;
    private bool _isFocused = true;
    private float _timer;
    private float _startingZoom;
    private float _targetZoom;
    private Vector2 _startPosition;
    private Vector2 _targetPosition;
    private bool _hasDefaultValue;
    private float _defaultZoom;
    private Vector2 _defaultPosition;
    private Vector3 _localScale;

    /// <summary>
    /// Without this the field would stay zero and FixedUpdate would shrink the content to nothing.
    /// </summary>
    protected override void Awake() => _localScale = scrollTransform.Node.LocalScale;

    protected override void OnEnable() => _zoomInputService.OnZoomEvent += OnZoom;

    protected override void OnDisable() => _zoomInputService.OnZoomEvent -= OnZoom;

    public void SetBlock(bool isBlocked) => _isBlocked = isBlocked;

    public async Task FocusOn(string id)
    {
        if (_isBlocked || !_focusSettings.IsEnabled)
            return;
        // The first focus records the layout's view; later ones return to it before the start and
        // target are measured.
        if (!_hasDefaultValue)
        {
            (_defaultPosition, _defaultZoom, _hasDefaultValue) = (
                scrollTransform.AnchoredPosition,
                scrollTransform.Node.LocalScale.X,
                true
            );
        }
        else
        {
            scrollTransform.AnchoredPosition = _defaultPosition;
            // _localScale is set as well, or the next FixedUpdate would bring the old zoom back.
            scrollTransform.Node.LocalScale = _localScale = new Vector3(_defaultZoom);
        }
        (_isFocused, _timer) = (false, 0);
        _startPosition = scrollTransform.AnchoredPosition;
        _startingZoom = scrollTransform.Node.LocalScale.X;
        // With no view for the id the target equals the start, so the glide runs without moving
        // and the wait still ends.
        if (_regionViewProvider.GetViewModel(id) is { } view)
        {
            _targetPosition = -AnchoredIn(view.FocusTarget, scrollTransform);
            _targetZoom = view.ZoomTarget;
        }
        else
            (_targetPosition, _targetZoom) = (_startPosition, _startingZoom);
        await Wait.Until(() => _isFocused);
    }

    protected override void Update()
    {
        if (_isBlocked || _isFocused)
            return;
        _timer += Clock.DeltaTime;
        // A focus time of zero or less gives infinity, clamped to 1 below, so the first update
        // jumps to the target.
        var ratio = _focusSettings.FocusTime > 0 ? _timer / _focusSettings.FocusTime : float.PositiveInfinity;
        var t = Math.Clamp(ratio, 0, 1);
        scrollTransform.AnchoredPosition = _startPosition + (_targetPosition - _startPosition) * t;
        var zoom = _startingZoom + (_targetZoom - _startingZoom) * t;
        _localScale = new Vector3(zoom);
        // The glide counts as done once the ratio passes 0.99, about 0.594 of a 0.6 focus time.
        _isFocused = ratio + 0.01f > 1;
    }

    protected override void FixedUpdate() => scrollTransform.Node.LocalScale = _localScale;

    private void OnZoom(float delta)
    {
        if (_isBlocked)
            return;
        // A positive delta zooms out. With the default limits, 1.5 and a delta of -0.3 give 1.8,
        // held to 1.6.
        var zoom = Math.Clamp(_localScale.X - delta, _focusSettings.MinZoom, _focusSettings.MaxZoom);
        _localScale = new Vector3(zoom);
    }

    /// <summary>Where a rectangle's pivot lies, in the anchored coordinates of another.</summary>
    private static Vector2 AnchoredIn(Rect from, Rect to)
    {
        // Screen space links the two rectangles, whose local coordinates differ.
        var screen = from.LocalToScreen(Vector2.Zero);
        var local = to.ScreenToLocal(screen);
        return to.AnchoredPosition + local - PivotOffset(to);
    }

    private static Vector2 PivotOffset(Rect rect) =>
        new(rect.Width * rect.Pivot.X + rect.Area.X, rect.Height * rect.Pivot.Y + rect.Area.Y);
}
