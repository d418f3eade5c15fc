/*
 * Turns a presenter's reports about one id into a flag that a view can bind to. Waking and a
 * change of Id both go through Subscribe, which holds at most one subscription; the presenter then
 * reports through SetHighlighted. Destroying the component ends the subscription.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;

/// <summary>Follows whether its id is highlighted; the view binds its highlight to <see cref="IsHighlighted"/>.</summary>
public sealed class HighlightedViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IHighlightPresenter _highlightedToPlayer = null!;

    [Wired]
    internal string _id = "";

    private bool _isHighlighted;
    private IDisposable? _subscription;

    public string Id
    {
        get => _id;
        set
        {
            if (_id == value)
                return;
            // Stored before Subscribe, which reads the field.
            _id = value;
            OnPropertyChanged();
            Subscribe();
        }
    }

    public bool IsHighlighted
    {
        get => _isHighlighted;
        private set => SetField(ref _isHighlighted, value);
    }

    public void SetHighlighted(bool value) => IsHighlighted = value;

    protected override void Awake() => Subscribe();

    protected override void OnDestroy() => _subscription?.Dispose();

    /// <summary>An empty id follows nothing and keeps the last state.</summary>
    private void Subscribe()
    {
        _subscription?.Dispose();
        // Cleared because an empty id makes no new subscription, and a later call would otherwise
        // dispose the old one again.
        _subscription = null;
        if (!string.IsNullOrEmpty(_id))
            _subscription = _highlightedToPlayer.Subscribe(_id, SetHighlighted);
    }
}
