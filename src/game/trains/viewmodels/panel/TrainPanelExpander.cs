/*
 * Passes the player's open and close requests to the panel presenter and mirrors its expanded
 * state into a bound property. The state travels one way: the public methods only call presenters,
 * and the change signal then updates TrainPanelExpanded and after it the card animation. The
 * subscriptions live from OnEnable to OnDisable.
 */
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Trains.Panel;

/// <summary>The train panel's open and close controls; it also closes the panel once the last job is gone.</summary>
public sealed class TrainPanelExpander : ViewModelBehaviour
{
    [Inject]
    private readonly ITrainPanelPresenter _trainPanelPresenter = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Wired]
    internal TrainCardAnimationService? cardAnimation;

    private readonly List<IDisposable> _disposables = [];
    private bool _trainPanelExpanded;

    public bool TrainPanelExpanded
    {
        get => _trainPanelExpanded;
        private set => SetField(ref _trainPanelExpanded, value);
    }

    public void ExpandTrainsPanel()
    {
        _trainPanelPresenter.ExpandTrainsPanel();
        _stationPresenter.ClearSelection();
    }

    public void HideTrainsPanel() => _trainPanelPresenter.HideTrainsPanel();

    protected override void OnEnable()
    {
        _disposables.Add(_trainPanelPresenter.ExpandChanged.Subscribe(OnExpandChanged));
        _disposables.Add(_trainPanelPresenter.AnimationSkipped.Subscribe(() => cardAnimation?.SkipAnimation()));
        // Copies the current state, since a change made before the subscription did not reach the
        // handler; no animation is started for it.
        TrainPanelExpanded = _trainPanelPresenter.TrainPanelExpanded;
    }

    protected override void Update() => _trainPanelPresenter.TryToHide();

    // Hiding first lets the still-subscribed handler clear the bound state.
    protected override void OnDisable()
    {
        _trainPanelPresenter.HideTrainsPanel();
        foreach (var disposable in _disposables)
            disposable.Dispose();
        // Emptied so that the next round of enable and disable does not dispose the old
        // subscriptions again.
        _disposables.Clear();
    }

    private void OnExpandChanged()
    {
        TrainPanelExpanded = _trainPanelPresenter.TrainPanelExpanded;
        cardAnimation?.UpdateExpand(TrainPanelExpanded);
    }
}
