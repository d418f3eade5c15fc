/*
 * Keeps the scrollable list of train cards in step with the active jobs. On enable and on every
 * update it drops the jobs without a locomotive, sorts the rest and hands them to the card
 * container. While the shared block service reports a block the list is left as it is, so a card
 * that is being collected is not taken away. Update also turns Escape into a request to hide the
 * panel.
 */
using Quarrin.Locomotives;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Trains;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Trains.Panel;

/// <summary>The train panel's list: one card per running job whose locomotive still exists, in job id order.</summary>
public sealed class TrainCardPanel : ViewModelBehaviour
{
    [Inject]
    private readonly ICardBlockService _blockService = null!;

    [Inject]
    private readonly IBackButtonService _backButtonLocker = null!;

    [Inject]
    private readonly ITrainPanelPresenter _trainPanelExpander = null!;

    [Inject]
    private readonly IOrdersJobs _ordersJobs = null!;

    [Inject]
    private readonly ILocomotivesFeature _locomotives = null!;

    [Wired]
    internal CollectionContainer cardCollectionContainer = null!;

    [Wired]
    internal ScrollView? _scroll;

    private readonly List<OrderJob> _shown = [];
    /// <summary>
    /// Starts at -1, which no count can equal, so the first sync asks for a scroll reset even when
    /// the list is empty.
    /// </summary>
    private int _oldCount = -1;
    private bool _needRefresh;

    protected override void OnEnable()
    {
        // Must come before UpdateData, which would return early under a block that is still set.
        _blockService.ResetBlock();
        UpdateData();
    }

    protected override void Update()
    {
        CheckClose();
        UpdateData();
    }

    private void CheckClose()
    {
        if (Input.WasPressed(Tolvek.Engine.Ui.Key.Escape) && _backButtonLocker.IsBackAvailable)
            _trainPanelExpander.HideTrainsPanel();
    }

    private void UpdateData()
    {
        if (_blockService.IsBlocked)
            return;
        if (_needRefresh)
        {
            if (_scroll is not null)
                _scroll.VerticalNormalizedPosition = 1;
            _needRefresh = false;
        }
        SyncView();
    }

    private void SyncView()
    {
        _shown.Clear();
        foreach (var job in _ordersJobs.ActiveJobsWithoutExpansions)
            if (_locomotives.GetLocomotiveFromJob(job) is not null)
                _shown.Add(job);
        _shown.Sort((a, b) => string.Compare(a.Id, b.Id, StringComparison.Ordinal));
        cardCollectionContainer.SyncWithCollection(_shown);
        // One job swapped for another keeps the count, so the scroll position stays.
        if (cardCollectionContainer.Count == _oldCount)
            return;
        _oldCount = cardCollectionContainer.Count;
        _needRefresh = true;
    }
}
