using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;

/// <summary>Makes its highlight effect only at the first highlight, and then shows and hides that one.</summary>
public sealed class HighlightedDynamicViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IHighlightPresenter _highlightedToPlayer = null!;

    [Inject(Optional = true)]
    private readonly Container? _container = null;

    [Wired]
    internal string _id = "";

    [Wired]
    internal Template reference = null!;

    private IDisposable? _subscription;
    private Node? _asset;

    public void SetId(string id)
    {
        if (_id == id)
            return;
        _id = id;
        Subscribe();
    }

    public void SetHighlighted(bool value)
    {
        (_bringIntoView, _bringingFor) = (value, 0);
        if (_asset is not null)
            _asset.SetActive(value);
        else if (value)
        {
            _asset = reference.Instantiate(Node, _container);
            _asset.SetActive(true);
        }
    }

    protected override void Awake() => Subscribe();

    /// <summary>A highlight in a list that scrolls, such as a pass task fourth in its list, brings its row into sight.</summary>
    private bool _bringIntoView;

    private int _bringingFor;

    private const int BringForFrames = 30;

    /// <summary>How far inside the list's view the row is brought, in the screen's pixels.</summary>
    private const float IntoViewMargin = 8;

    protected override void LateUpdate()
    {
        if (!_bringIntoView || Node.GetInParent<ScrollView>() is not { } scroll)
            return;
        var row = Node.Rect().ScreenArea;
        var view = scroll.Viewport.ScreenArea;
        var content = scroll.Content.ScreenArea;
        var range = content.Height - view.Height;
        if (row.IsEmpty || view.IsEmpty || range <= 0)
            return;
        // The screen's areas count up from its bottom: a row below the view moves up, one above it down.
        var by =
            row.Y < view.Y + IntoViewMargin ? view.Y + IntoViewMargin - row.Y
            : row.Max.Y > view.Max.Y - IntoViewMargin ? view.Max.Y - IntoViewMargin - row.Max.Y
            : 0;
        // Looked at again the next frame, once the list has moved or laid itself out, and given up after a while.
        if (by == 0 || ++_bringingFor > BringForFrames)
        {
            (_bringIntoView, _bringingFor) = (false, 0);
            return;
        }
        var fromTop = (1 - scroll.VerticalNormalizedPosition) * range + by;
        scroll.VerticalNormalizedPosition = Math.Clamp(1 - fromTop / range, 0, 1);
    }

    protected override void OnDestroy()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void Subscribe()
    {
        _subscription?.Dispose();
        _subscription = null;
        if (!string.IsNullOrEmpty(_id))
            _subscription = _highlightedToPlayer.Subscribe(_id, SetHighlighted);
    }
}
