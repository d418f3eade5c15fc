/*
 * Ties the depot window to the selected region. Awake gives the detail views their currencies,
 * OnEnable has the presenter take up the selected region before anything is counted, and Update
 * then refreshes the views and the count of duplicates each frame. The remaining methods pass
 * clicks on to the presenters and the router, or look up a detail view by its currency id.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Flow;
using Quarrin.Model.Extensions;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.Views.Currencies;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot of the selected region: how many spare locomotives may be sold, and the way to the buildings.</summary>
public sealed class TrainDepotWindow : ViewModelBehaviour
{
    private const string BuildingsWindowRoute = "GameSceneUI/ShowBuildingsWindow";

    [Inject]
    private readonly IRegionLocomotivePresenter _regionLocomotivePresenter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly ILocomotiveDisassemblePresenter _disassemblePresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    [Inject]
    private readonly IRecycleCountablesPresenter _recycleCountablesPresenter = null!;

    /// <summary>One view for each locomotive part that the player holds, in the order of the countables.</summary>
    [Wired]
    internal CurrencyElementTemplate[] detailsViews = [];

    private int _duplicateTrainsCount;
    private bool _isSellButtonActive;

    /// <summary>
    /// Asked of the configuration on each read; no change is announced from here.
    /// </summary>
    public bool StationEnabled => _configService.GetStationEnabled();

    public int DuplicateTrainsCount
    {
        get => _duplicateTrainsCount;
        private set => SetField(ref _duplicateTrainsCount, value);
    }

    public bool IsSellButtonActive
    {
        get => _isSellButtonActive;
        private set => SetField(ref _isSellButtonActive, value);
    }

    public async Task ShowSellDuplicatePopupAsyncClicked() => await _disassemblePresenter.ShowSellDuplicatePopup();

    public async Task ShowBuildingsWindowClicked() => await _appRouter.Run(BuildingsWindowRoute);

    public void MarkAllLocomotivesAsShown() => _upgradePresenter.MarkAllLocomotiveAsShown();

    public bool TryGetDetailsView(string id, [NotNullWhen(true)] out CurrencyElementTemplate? view)
    {
        // Views without a model never match, and the first match wins. An unknown id gives false
        // and a null view.
        view = detailsViews.FirstOrDefault(details => details.Model?.Id == id);
        return view is not null;
    }

    protected override void Awake()
    {
        var countables = _recycleCountablesPresenter.GetRecycleCountables();
        // View i belongs to countable i, and the shorter list sets the end. A countable that is
        // not a CurrencyDto leaves its view empty without moving the later ones: if the second of
        // three is no currency, views 0 and 2 get models.
        for (var i = 0; i < countables.Count && i < detailsViews.Length; i++)
            if (countables[i] is CurrencyDto currency)
                detailsViews[i].SetModel(currency);
    }

    protected override void OnEnable()
    {
        // Must come before the count, which is taken for the presenter's SelectedRegion.
        _regionLocomotivePresenter.UpdateWithSelectedRegion();
        UpdateCounts();
    }

    protected override void Update()
    {
        // Views that Awake left without a model are passed over.
        foreach (var details in detailsViews)
            if (details.Model is not null)
                details.UpdateModel();
        UpdateCounts();
    }

    private void UpdateCounts()
    {
        // With no region selected, the last count and the state of the sell button remain.
        if (_regionLocomotivePresenter.SelectedRegion is not { } region)
            return;
        DuplicateTrainsCount = _disassemblePresenter.GetAvailableToDisassembleLocomotiveCountInRegion(region);
        IsSellButtonActive = DuplicateTrainsCount > 0;
    }
}
