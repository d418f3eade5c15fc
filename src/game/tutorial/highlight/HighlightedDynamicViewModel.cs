/*
 * Listens to the highlight presenter under one id and turns its callbacks into an effect node.
 * Awake subscribes with the wired id, and SetId moves the subscription when the id changes.
 */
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
        // A false before the first highlight creates nothing; later calls only toggle the node
        // already made.
        if (_asset is not null)
            _asset.SetActive(value);
        else if (value)
        {
            _asset = reference.Instantiate(Node, _container);
            _asset.SetActive(true);
        }
    }

    protected override void Awake() => Subscribe();

    protected override void OnDestroy()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    /// <summary>
    /// The old subscription is dropped first, so at most one id drives the effect. An empty id
    /// leaves the view without a subscription.
    /// </summary>
    private void Subscribe()
    {
        _subscription?.Dispose();
        _subscription = null;
        if (!string.IsNullOrEmpty(_id))
            _subscription = _highlightedToPlayer.Subscribe(_id, SetHighlighted);
    }
}
