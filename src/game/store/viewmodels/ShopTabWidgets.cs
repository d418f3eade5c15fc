using Quarrin.CustomEvents;
using Quarrin.ViewLayer.PresentersLayer.Common.Scroll;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>A tab of the shop: selected or not, and its badge. A tap reports its place among its sibling tabs.</summary>
public sealed class ShopCategoryTabWidget : Component
{
    [Wired]
    internal Button _button = null!;

    [Wired]
    internal Node _selected = null!;

    [Wired]
    internal NotificationsWidget _notification = null!;

    public CustomEvent<int> OnClicked { get; } = new();

    public void Setup(SubscriptionHandler handler, ShopCategoryTabDto tab)
    {
        handler.BindOnClick(_button, () => OnClicked.Fire(Node.SiblingIndex));
        handler.BindActivity(tab.Selected, _selected);
        _notification.Setup(handler, tab.ActionCount);
    }
}

/// <summary>
/// Moves the strip of categories to a category, at once or over a short time, and while the player drags it reports the
/// category nearest the top.
/// </summary>
public sealed class ScrollWidget : Component
{
    private const float Duration = 0.35f;

    [Wired]
    internal ScrollView _scrollRect = null!;

    [Wired]
    internal float paddingValue;

    private ScrollDto? _dto;
    private int? _pendingSnap;
    private bool _isAnimating;
    private float _currentTime;
    private float _start;
    private float _target;

    public void Setup(SubscriptionHandler handler, ScrollDto dto)
    {
        _dto = dto;
        handler.Handle(dto.OnSnapped.Subscribe(Snap));
        handler.Handle(dto.OnScrolled.Subscribe(ScrollTo));
        handler.Bind(_scrollRect.OnValueChanged, OnValueChanged);
    }

    public void Stop() => _isAnimating = false;

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (_pendingSnap is { } index)
        {
            // The strip is laid out a frame after the window opens, so the jump waits for it.
            _pendingSnap = null;
            _scrollRect.Content.RebuildLayout();
            _scrollRect.VerticalNormalizedPosition = Target(index);
        }
        if (!_isAnimating)
            return;
        _currentTime += Clock.DeltaTime;
        var t = Math.Clamp(_currentTime / Duration, 0, 1);
        var eased = 1 - (1 - t) * (1 - t);
        _scrollRect.VerticalNormalizedPosition = _start + (_target - _start) * eased;
        _isAnimating = _currentTime < Duration;
    }

    private void Snap(int index)
    {
        Stop();
        _pendingSnap = index;
    }

    private void ScrollTo(int index)
    {
        (_isAnimating, _currentTime) = (true, 0);
        (_start, _target) = (_scrollRect.VerticalNormalizedPosition, Target(index));
    }

    private void OnValueChanged(Vector2 _)
    {
        if (_isAnimating || _pendingSnap is not null || _dto is null)
            return;
        var position = _scrollRect.VerticalNormalizedPosition;
        var nearest = -1;
        var best = float.MaxValue;
        var sections = Sections();
        for (var i = 0; i < sections.Count; i++)
        {
            var distance = Math.Abs(Target(i) - position);
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        if (nearest >= 0 && nearest != _dto.SelectedIndex)
            _dto.ScrollingFromView(nearest);
    }

    private List<Node> Sections() => [.. _scrollRect.Content.Node.Children.Where(child => child.ActiveSelf)];

    /// <summary>The strip's position that brings a section to the top: 1 is the top of the strip, 0 its end.</summary>
    private float Target(int index)
    {
        var sections = Sections();
        if (index < 0 || index >= sections.Count)
            return _scrollRect.VerticalNormalizedPosition;
        var content = _scrollRect.Content;
        var hidden = content.Height - _scrollRect.Viewport.Height;
        if (hidden <= 0.01f)
            return 1;
        var sectionTop = sections[index].LocalPosition.Y + sections[index].Rect().Area.Max.Y;
        var offset = content.Area.Max.Y - sectionTop - paddingValue;
        return Math.Clamp(1 - offset / hidden, 0, 1);
    }
}
