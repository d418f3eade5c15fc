/*
 * Turns the scroll content's child nodes into an indexed row and does the position arithmetic for
 * ScrollRectAnimation. RefreshView must run after the cells change, since the other methods read
 * the item list and pitch that it stores. A cell is centred when the content's anchored X equals
 * GetDistanceTo of its index.
 */
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>Measures the roulette's cells and lays them in a row, and finds where the row must stand to centre one of them.</summary>
public sealed class ScrollRectItemsViewModel : Component
{
    private readonly List<Node> _items = [];

    [Wired]
    internal ScrollView _scrollView = null!;

    [Wired]
    internal Vector2 _elementSize = new(220, 250);

    [Wired]
    internal float _spacing = 16;

    [Wired]
    internal float _leftPadding;

    private Vector2 _distanceBetweenElements;
    private Vector2 _halfDistanceBetweenElements;

    public IReadOnlyList<Node> Items => _items;
    public Vector2 DistanceBetweenElements => _distanceBetweenElements;
    private Rect Content => _scrollView.Content;
    private float HalfOfViewPort => _scrollView.Viewport.Size.X * 0.5f;

    public void RefreshView()
    {
        Content.AnchoredPosition = Vector2.Zero;
        _distanceBetweenElements = new(_elementSize.X + _spacing, 0);
        _halfDistanceBetweenElements = _distanceBetweenElements * 0.5f;
        _items.Clear();
        // Inactive children and nodes without a view model are skipped, so the indices run over
        // the real cells without gaps.
        foreach (var child in Content.Node.Children)
            if (child.ActiveSelf && child.Get<BaseViewModelTemplate>() is not null)
            {
                child.Name = _items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                _items.Add(child);
            }
        // With the default sizes the pitch is 220 + 16 = 236, so the cells stand at 220, 456, 692
        // and so on.
        for (var i = 0; i < _items.Count; i++)
            _items[i].Rect().AnchoredPosition = new(_elementSize.X + _leftPadding + i * _distanceBetweenElements.X, 0);
    }

    public Vector2 GetAnchoredPosition(int index) => new(GetDistanceTo(index), Content.AnchoredPosition.Y);

    /// <summary>
    /// In a viewport 1000 wide, a cell at 692 needs the content at 500 - 692 = -192.
    /// </summary>
    public float GetDistanceTo(int index) => HalfOfViewPort - _items[index].Rect().AnchoredPosition.X;

    public float DistanceFromContentPosition(int index) => Content.AnchoredPosition.X - GetDistanceTo(index);

    /// <summary>On a tie the lower index wins.</summary>
    public int GetNearestElementIndex()
    {
        // An empty row gives 0, which is no valid index there, so callers must check the count
        // first.
        var (nearest, best) = (0, float.MaxValue);
        for (var i = 0; i < _items.Count; i++)
        {
            var distance = MathF.Abs(DistanceFromContentPosition(i));
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        return nearest;
    }

    public Vector2 GetAnimateDistance(int loopCount) => new(_distanceBetweenElements.X * _items.Count * loopCount, 0);

    /// <summary>Less than half a pitch to either side, so the spin lands on the rolled cell.</summary>
    public Vector2 GetRandomOffset()
    {
        // A pitch of 236 gives offsets of up to 117, short of the 118 at which the neighbour would
        // be just as near.
        var half = _halfDistanceBetweenElements.X - 1;
        return half <= 0 ? Vector2.Zero : new(Chance.Range(-half, half), 0);
    }
}
