using Tolvek.Core.Ui;

namespace Quarrin.UiLibrary;

/// <summary>Brings a child of a scroll view's content to the view's origin, at once or animated, and finds the nearest one.</summary>
public sealed class ScrollViewModel : ViewModelBehaviour
{
    [Wired]
    internal ScrollAnimation _animation = null!;

    [Wired]
    internal Rect _scroll = null!;

    [Wired]
    internal Rect _content = null!;

    [Wired]
    internal bool isHorizontalScroll;

    [Wired]
    internal float paddingValue;

    [Wired]
    internal bool supportIgnoreChild;

    public UiEvent Draging { get; } = new();

    public Vector2 GetAnchoredPosition(Rect child)
    {
        var content = InScroll(_content);
        var target = InScroll(child);
        return isHorizontalScroll
            ? new(content.X - target.X + paddingValue, _content.AnchoredPosition.Y)
            : new(_content.AnchoredPosition.X, content.Y - target.Y + paddingValue);
    }

    public Vector2 GetAnchoredPosition(int index) => GetAnchoredPosition(_content.Node.Children[index].Rect());

    public void SnapTo(int index) => _content.AnchoredPosition = GetAnchoredPosition(index);

    public void ScrollTo(int index) => _animation.ScrollTo(GetAnchoredPosition(index));

    public int GetNearest()
    {
        var (best, bestDistance, counted) = (0, float.MaxValue, 0);
        foreach (var child in _content.Node.Children)
        {
            var rect = child.Rect();
            if (supportIgnoreChild && (!child.ActiveSelf || rect.IgnoreLayout))
                continue;
            // A row of children lies along x, so that is the way to measure how near one stands.
            var (target, current) = (GetAnchoredPosition(rect), _content.AnchoredPosition);
            var distance = isHorizontalScroll ? Math.Abs(target.X - current.X) : Math.Abs(target.Y - current.Y);
            if (distance < bestDistance)
                (best, bestDistance) = (counted, distance);
            counted++;
        }
        return best;
    }

    private Vector2 InScroll(Rect rect) => _scroll.ScreenToLocal(rect.LocalToScreen(Vector2.Zero));
}
