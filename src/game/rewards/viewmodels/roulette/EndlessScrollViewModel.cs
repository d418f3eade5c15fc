/*
 * Makes a finite row of cells scroll without end by moving cells one whole row length when they
 * stray too far. RefreshView caches the layout's cells and their pitch, and Wrap reuses both on
 * scroll changes while the component is enabled. RefreshView must run again when the cells change,
 * or Wrap keeps moving the old ones.
 */
namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>Keeps the roulette's row looping: a cell that leaves one side by more than half the row comes back at the other.</summary>
public sealed class EndlessScrollViewModel : Component
{
    private readonly List<Node> _items = [];

    [Wired]
    internal ScrollView _scrollView = null!;

    [Wired]
    internal ScrollRectItemsViewModel _layout = null!;

    private int _itemCount;
    private Vector2 _disableMargin;
    private Vector2 _distanceBetweenElements;

    protected override void Awake() => _scrollView.MovementType = MovementType.Unrestricted;

    protected override void OnEnable() => _scrollView.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDisable() => _scrollView.OnValueChanged.RemoveListener(OnValueChanged);

    public void RefreshView()
    {
        _scrollView.MovementType = MovementType.Unrestricted;
        _items.Clear();
        _items.AddRange(_layout.Items);
        _itemCount = _items.Count;
        (_distanceBetweenElements, _disableMargin) = (Vector2.Zero, Vector2.Zero);
        if (_itemCount >= 2)
        {
            // The first two cells stand for the whole row, so they must be neighbours and the
            // spacing even.
            var pitch = MathF.Abs(_items[1].Rect().AnchoredPosition.X - _items[0].Rect().AnchoredPosition.X);
            _distanceBetweenElements = new(pitch, 0);
            _disableMargin = new(pitch * _itemCount * 0.5f, 0);
        }
        Wrap();
    }

    private void OnValueChanged(Vector2 _) => Wrap();

    public void Wrap()
    {
        // The pitch is zero until a refresh finds two cells.
        if (_distanceBetweenElements.X <= 0)
            return;
        var length = _itemCount * _distanceBetweenElements.X;
        var origin = _scrollView.Content.AnchoredPosition.X - _scrollView.Viewport.Size.X * 0.5f;
        foreach (var item in _items)
        {
            var rect = item.Rect();
            var x = origin + rect.AnchoredPosition.X;
            // Ten cells 100 apart give a margin of 500 and a length of 1000, so a cell at 520
            // lands at -480.
            if (x > _disableMargin.X)
                rect.AnchoredPosition -= new Vector2(length, 0);
            else if (x < -_disableMargin.X)
                rect.AnchoredPosition += new Vector2(length, 0);
        }
    }
}
