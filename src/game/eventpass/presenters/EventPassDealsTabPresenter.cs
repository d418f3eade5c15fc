/*
 * Connects the event window's deals tab to the season's deal board and lets a tap on the map open
 * that tab. The tab presenter builds one deals object for the screen and passes deal clicks on to
 * the shared operations flow, together with the use case to run and a token that is cancelled with
 * the presenter. The map presenter first switches to the event window and then asks it for the
 * deals tab.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.EventPass;

/// <summary>The deals tab of the event window, which feeds the shared deals screen with the season's board.</summary>
public interface IEventPassDealsTabPresenter : IDealsPresenter;

public sealed class EventPassDealsTabPresenter : IEventPassDealsTabPresenter, IDisposable
{
    private const string Screen = "event_pass_deals";

    private readonly IMakeDealUseCase _makeDeal;
    private readonly IUpdateDealUseCase _updateDeal;
    private readonly IUpdateAllDealsUseCase _updateAllDeals;
    private readonly IDealsOperationsFlow _flow;
    private readonly CancellationTokenSource _tokenSource = new();
    private readonly IAllDealsModel _allDealsModel;

    public EventPassDealsTabPresenter(
        IAsyncAssets assets,
        IGlimraQuarrin glimra,
        IMakeDealUseCase makeDeal,
        IUpdateDealUseCase updateDeal,
        IUpdateAllDealsUseCase updateAllDeals,
        IDealsOperationsFlow flow
    )
    {
        (_makeDeal, _updateDeal, _updateAllDeals, _flow) = (makeDeal, updateDeal, updateAllDeals, flow);
        _allDealsModel = glimra.EventPasses.Current.AllDeals;
        AllDeals = new(_allDealsModel, assets, glimra.Storage, ViewStates.SpecialEventPassWindow);
    }

    public AllDealsDto AllDeals { get; }

    /// <summary>
    /// Started without waiting, so the click may return before the deal is done.
    /// </summary>
    public void OnMakeDealClicked(DealCardDto card) =>
        _flow.OnMakeDealClicked(card, AllDeals, _makeDeal.Execute, _tokenSource.Token).Forget();

    public void OnUpdateDealClicked(DealCardDto card) =>
        _flow.OnUpdateDealClicked(card, AllDeals, _updateDeal.Execute, Screen, _tokenSource.Token).Forget();

    public void OnUpdateAllDealsClicked()
    {
        // Without a price for refreshing the whole board, the click does nothing.
        if (_allDealsModel.UpdateAllDealsPrice is { } price)
            _flow.OnUpdateAllDealsClicked(price, AllDeals, _updateAllDeals.Execute, Screen, _tokenSource.Token).Forget();
    }

    /// <summary>
    /// Selects the first resource category, or an empty id when there is none.
    /// </summary>
    public void Open() => AllDeals.SetSelectedCategory(AllDeals.ResourceCategories.FirstOrDefault()?.Id ?? "");

    public void OpenWithCategory(string categoryId) => AllDeals.SetSelectedCategory(categoryId);

    public void BreakAnimationDeals() => _flow.BreakAnimationDeals();

    public void Dispose()
    {
        AllDeals.Dispose();
        // Cancelled before it is disposed, since Cancel on a disposed source throws; operations
        // still running see the request through their token.
        _tokenSource.Cancel();
        _tokenSource.Dispose();
    }
}

/// <summary>The deals spot on the event map.</summary>
public interface IEventPassMapObjectPresenter
{
    void Click();
}

/// <summary>A tap on the spot or its icon opens the event window on its deals tab.</summary>
public sealed class EventPassMapObjectPresenter(IUiViewSwitchService viewSwitch, ISpecialEventWindowPresenter window)
    : IEventPassMapObjectPresenter
{
    public void Click() => Open().Forget();

    private async Task Open()
    {
        // Awaited so that the deals tab is chosen only after the switch to the window has
        // completed.
        await viewSwitch.SwitchTo(ViewStates.SpecialEventPassWindow);
        window.OpenDeals();
    }
}
