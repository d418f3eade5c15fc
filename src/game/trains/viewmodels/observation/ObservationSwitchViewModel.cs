/*
 * Passes button clicks to the presenter and redraws the buttons only when the presenter reports a
 * changed observation type. The first report after enabling sets colours and marker through
 * SetState, and later ones go through UpdateState.
 */
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains.Observation;

/// <summary>The observation window's switch between the side view and the view from above, and its close button.</summary>
public sealed class ObservationSwitchViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IObservationPresenter _presenter = null!;

    [Wired]
    internal ObservationStateViewModel[] states = [];

    [Wired]
    internal Node selector = null!;

    private bool _isInitialized;

    public void ExitFromObservationClick() => _presenter.ExitFromObservationByCloseButton().Forget();

    protected override void OnEnable()
    {
        // Reset on each enable, so the next report does the full setup again; the marker stays
        // hidden until then, as its place is not yet known.
        _isInitialized = false;
        selector.SetActive(false);
        _presenter.ObservationTypeChanged += OnObservationTypeChanged;
        foreach (var state in states)
            state.Clicked += OnObservationStateClicked;
    }

    /// <summary>
    /// Removes what OnEnable added, or reopening the window would handle each click twice.
    /// </summary>
    protected override void OnDisable()
    {
        _presenter.ObservationTypeChanged -= OnObservationTypeChanged;
        foreach (var state in states)
            state.Clicked -= OnObservationStateClicked;
    }

    private void OnObservationTypeChanged()
    {
        var current = _presenter.CurrentObservationType;
        if (_isInitialized)
        {
            foreach (var state in states)
                state.UpdateState(current, selector);
            return;
        }
        foreach (var state in states)
            state.SetState(current, selector);
        _isInitialized = true;
        // Shown only after SetState has had the chance to move it to the active button.
        selector.SetActive(true);
    }

    /// <summary>
    /// Changes no button itself; that waits for ObservationTypeChanged, so the switch shows the
    /// presenter's state and not the click.
    /// </summary>
    private void OnObservationStateClicked(ObservationType type) => _presenter.SwitchToObservationByType(type).Forget();
}
