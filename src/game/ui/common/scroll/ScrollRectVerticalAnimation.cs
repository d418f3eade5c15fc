using Tolvek.Core.Ui;
using Tolvek.Engine.Animation;

namespace Quarrin.Views.Components;

/// <summary>
/// A vertical list that brings the nearest item to its top edge when a fling slows down or a slow drag ends, and moves to an
/// item along a curve. The move reads the curve over its whole length at a rate of one over its length, so it lasts that length
/// squared.
/// </summary>
public sealed class ScrollRectVerticalAnimation : ViewModelBehaviour
{
    private const float minScrollRectValue = 0.01f;
    private const float maxScrollRectValue = 0.99f;

    [Wired]
    internal ScrollView _scrollRect = null!;

    [Wired]
    internal ColumnLayout _contentLayoutGroup = null!;

    [Wired]
    internal Curve _goToClickCurve = Curve.EaseInOut(0, 0, 1, 1);

    [Wired]
    internal float _velocityMin = 200;

    [Wired]
    internal float _velocityScale = 1;

    private readonly List<ScrollRectItemAnimation> _items = [];
    private bool _isDown;
    private bool _isGoingToTarget;
    private float _currentTime;
    private float _goingClickTargetTime;
    private Vector2 _startPosition;
    private Vector2 _targetPosition;
    private bool _isContentLessViewport;

    public bool IsContentLessViewport
    {
        get => _isContentLessViewport;
        private set => SetField(ref _isContentLessViewport, value);
    }

    private Rect Content => _scrollRect.Content;

    public void Init()
    {
        _contentLayoutGroup.Node.Rect().RebuildLayout();
        _items.Clear();
        foreach (var child in Content.Node.Children)
            if (child.ActiveSelf && child.Get<ScrollRectItemAnimation>() is { } item)
                _items.Add(item);
        IsContentLessViewport = Content.Height < _scrollRect.Viewport.Height;
        _scrollRect.VerticalNormalizedPosition = 1;
    }

    public void GoTo(int index)
    {
        _currentTime = 0;
        _startPosition = Content.AnchoredPosition;
        _targetPosition = new(0, Distance(index));
        _isGoingToTarget = true;
        _scrollRect.Inertia = false;
    }

    public void AnimationComplete()
    {
        _isGoingToTarget = false;
        _scrollRect.Inertia = true;
    }

    public void OnBeginDrag()
    {
        _isDown = true;
        _scrollRect.Inertia = true;
    }

    public void OnEndDrag()
    {
        _isDown = false;
        if (Math.Abs(_scrollRect.Velocity.Y) < _velocityMin)
            GoTo(Nearest());
        else
            _scrollRect.Velocity *= _velocityScale;
    }

    protected override void Awake()
    {
        _scrollRect.OnValueChanged.AddListener(OnScroll);
        _goingClickTargetTime = _goToClickCurve.Keys[^1].Time;
    }

    protected override void OnDestroy() => _scrollRect.OnValueChanged.RemoveListener(OnScroll);

    protected override void Update()
    {
        if (_isGoingToTarget)
            Advance();
        var moving = IsMoving();
        for (var i = 0; i < _items.Count; i++)
            _items[i].UpdateDistance(moving, Offset(i));
    }

    private void Advance()
    {
        _currentTime += Clock.DeltaTime / _goingClickTargetTime;
        var k = Math.Clamp(_goToClickCurve.Evaluate(_currentTime), 0, 1);
        Content.AnchoredPosition = _startPosition + (_targetPosition - _startPosition) * k;
        if (_currentTime >= _goingClickTargetTime)
            AnimationComplete();
    }

    private void OnScroll(Vector2 _)
    {
        if (_isDown || _isGoingToTarget)
            return;
        // The end of a move also reports a change; an item that already stands at the edge needs no second move.
        if (_scrollRect.Inertia && Math.Abs(_scrollRect.Velocity.Y) < _velocityMin && Math.Abs(Offset(Nearest())) > 0.5f)
            GoTo(Nearest());
    }

    private bool IsMoving() =>
        Content.Height >= _scrollRect.Viewport.Height
        && (
            _isDown
            || Math.Abs(_scrollRect.Velocity.Y) >= _velocityMin
                && _scrollRect.VerticalNormalizedPosition is > minScrollRectValue and < maxScrollRectValue
        );

    /// <summary>How far below the content's top the item's top edge lies.</summary>
    private float Distance(int index)
    {
        if (_items.Count == 0)
            return 0;
        var rect = _items[index].RectTransform;
        return -(rect.AnchoredPosition.Y + rect.Height * (1 - rect.Pivot.Y));
    }

    private float Offset(int index) => Content.AnchoredPosition.Y - Distance(index);

    private int Nearest()
    {
        var nearest = 0;
        for (var i = 1; i < _items.Count; i++)
            if (Math.Abs(Offset(i)) < Math.Abs(Offset(nearest)))
                nearest = i;
        return nearest;
    }
}
