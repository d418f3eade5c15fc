using Quarrin.Adapters.Orders;
using Quarrin.CustomEvents;
using Tolvek.Core.Optional.SceneTouching;

namespace Quarrin.Presenters.Trains;

/// <summary>Holds whether the train panel is open; a tap on the map closes it, and so does the end of the last job.</summary>
public sealed class TrainPanelPresenter : ITrainPanelPresenter, IDisposable
{
    private readonly ITouchInputService _touchInputService;
    private readonly IOrdersJobsAdapter _ordersJobsAdapter;
    private int _previusJobsCount;

    public TrainPanelPresenter(ITouchInputService touchInputService, IOrdersJobsAdapter ordersJobsAdapter)
    {
        _touchInputService = touchInputService;
        _ordersJobsAdapter = ordersJobsAdapter;
        _touchInputService.OnClickEvent.AddListener(HideTrainsPanel);
    }

    public bool TrainPanelExpanded { get; private set; }

    public CustomEvent ExpandChanged { get; } = new();

    public CustomEvent AnimationSkipped { get; } = new();

    public void ExpandTrainsPanel()
    {
        if (TrainPanelExpanded)
            return;
        TrainPanelExpanded = true;
        ExpandChanged.Fire();
    }

    public void HideTrainsPanel()
    {
        if (!TrainPanelExpanded)
            return;
        TrainPanelExpanded = false;
        ExpandChanged.Fire();
    }

    public void SkipAnimation() => AnimationSkipped.Fire();

    // The count is kept only while open, so a panel opened empty stays open until a job comes and goes.
    public void TryToHide()
    {
        if (!TrainPanelExpanded)
            return;
        var count = _ordersJobsAdapter.GetActiveJobModels().Count;
        if (count == 0 && _previusJobsCount != 0)
            HideTrainsPanel();
        _previusJobsCount = count;
    }

    public void Dispose() => _touchInputService.OnClickEvent.RemoveListener(HideTrainsPanel);
}
