/*
 * Runs the event's deals window and the count behind its badges. A click goes through Run, then
 * the shared deals flow, which is handed a callback that opens the loader and pays through a use
 * case; when Run answers false, the player is sent to the default state. The window forces itself
 * closed when the player has no clan or the stage is no longer Event. Opening and leaving the
 * window both mark the deals as shown, and the count provider passes changes of the new deals
 * count on to its subscribers.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The event's deals, by the event resource they give: make one, or pay to renew one or all.</summary>
public sealed class ExpansionDealsWindowPresenter : ExpansionWindowPresenter, IExpansionDealsWindowPresenter, IDealsPresenter
{
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ICorporationAsyncActionSecureRunner _runner;
    private readonly IExpansionMakeDealUseCase _makeEventDealUseCase;
    private readonly IExpansionSpeedUpDealUseCase _speedUpDealUseCase;
    private readonly IExpansionSpeedUpAllDealsUseCase _speedUpAllDealsUseCase;
    private readonly IDealsOperationsFlow _dealsOperationsFlow;
    private readonly IExpansionNewDealsProvider _expansionNewDealsProvider;
    private readonly ICorporationLoaderPresenter _corporationLoaderPresenter;
    private readonly IAllDealsModel _allDealsModel;

    public ExpansionDealsWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        IUiViewSwitchService uiViewSwitchService,
        ICorporationAsyncActionSecureRunner runner,
        IExpansion expansion,
        IAsyncAssets asyncAssets,
        IExpansionMakeDealUseCase makeEventDealUseCase,
        IExpansionSpeedUpDealUseCase speedUpDealUseCase,
        IExpansionSpeedUpAllDealsUseCase speedUpAllDealsUseCase,
        IStorage storage,
        IDealsOperationsFlow dealsOperationsFlow,
        IExpansionNewDealsProvider expansionNewDealsProvider,
        ICorporationLoaderPresenter corporationLoaderPresenter
    )
        : base(glimraQuarrin, runner, uiViewSwitchService)
    {
        _uiViewSwitchService = uiViewSwitchService;
        _runner = runner;
        _makeEventDealUseCase = makeEventDealUseCase;
        _speedUpDealUseCase = speedUpDealUseCase;
        _speedUpAllDealsUseCase = speedUpAllDealsUseCase;
        _dealsOperationsFlow = dealsOperationsFlow;
        _expansionNewDealsProvider = expansionNewDealsProvider;
        _corporationLoaderPresenter = corporationLoaderPresenter;
        // The same model object feeds the dto shown in the window and the price check in
        // OnUpdateAllDealsClicked.
        _allDealsModel = expansion.Event.Deals;
        AllDeals = new AllDealsDto(_allDealsModel, asyncAssets, storage, ViewStates.ExpansionDealsWindow);
    }

    public AllDealsDto AllDeals { get; }

    protected override ViewStates ViewState => ViewStates.ExpansionDealsWindow;

    /// <summary>
    /// Opens on the first resource category, or with an empty id when the board has none.
    /// </summary>
    public async Task Open() =>
        await Run(
            _ => OpenOnCategory(AllDeals.ResourceCategories.Count > 0 ? AllDeals.ResourceCategories[0].Id : ""),
            "OpenExpansionDealsWindow_Secure"
        );

    public async Task OpenWithCategory(string categoryId) =>
        await Run(
            async _ =>
            {
                // Goes through the clan's main window first, which Open does not do. The switch is
                // awaited, so the deals window comes second.
                await _uiViewSwitchService.SwitchTo(ViewStates.CorporationMainWindow);
                await OpenOnCategory(categoryId);
            },
            "OpenExpansionDealsWindowWithCategory_Secure"
        );

    public async Task OnMakeDealClicked(DealCardDto card) =>
        LeaveWhenOffline(
            await Run(
                async token =>
                {
                    // Asked before the flow starts: while this deal is already being made, the
                    // click ends in a notice and no second payment is begun.
                    if (_makeEventDealUseCase.IsDealUnderWay(card.Model.Id))
                    {
                        await _runner.TellPaymentUnderWay(token);
                        return;
                    }
                    // The flow decides whether and when to call the callback. The loader is opened
                    // around Pay, so it covers the whole payment and not the steps the flow takes
                    // before it.
                    await _dealsOperationsFlow.OnMakeDealClicked(
                        card,
                        AllDeals,
                        deal =>
                            Loading(() =>
                                _runner.Pay(() => _makeEventDealUseCase.MakeEventDeal(deal.Id), "exp_paid_deal_made", token)
                            ),
                        token
                    );
                },
                "MakeDeal_Secure"
            )
        );

    public async Task OnUpdateDealClicked(DealCardDto card) =>
        LeaveWhenOffline(
            await Run(
                async token =>
                {
                    // Renewal has its own check, by the same deal id but apart from the making of
                    // a deal.
                    if (_speedUpDealUseCase.IsRenewalUnderWay(card.Model.Id))
                    {
                        await _runner.TellPaymentUnderWay(token);
                        return;
                    }
                    await _dealsOperationsFlow.OnUpdateDealClicked(
                        card,
                        AllDeals,
                        deal =>
                            Loading(() =>
                                _runner.Pay(() => _speedUpDealUseCase.SpeedUpDeal(deal.Id), "exp_paid_deal_renewed", token)
                            ),
                        "expansion_deals",
                        token
                    );
                },
                "UpdateDeal_Secure"
            )
        );

    public async Task OnUpdateAllDealsClicked()
    {
        // A board that cannot be renewed as a whole has no price, and then nothing to pay.
        if (_allDealsModel.UpdateAllDealsPrice is not { } price)
            return;
        // The price was read before Run, and that same value goes to the flow even if the model's
        // price changes while Run or the flow is waiting.
        LeaveWhenOffline(
            await Run(
                async token =>
                {
                    // Takes no id, since the renewal covers the whole board; single renewals are
                    // checked through their own use case.
                    if (_speedUpAllDealsUseCase.IsRenewalOfAllUnderWay())
                    {
                        await _runner.TellPaymentUnderWay(token);
                        return;
                    }
                    await _dealsOperationsFlow.OnUpdateAllDealsClicked(
                        price,
                        AllDeals,
                        () =>
                            Loading(() =>
                                _runner.Pay(_speedUpAllDealsUseCase.SpeedUpAllEventDeals, "exp_paid_deals_renewed", token)
                            ),
                        "expansion_deals",
                        token
                    );
                },
                "UpdateAllDeals_Secure"
            )
        );
    }

    public void OnCloseClicked() => _uiViewSwitchService.SwitchToPrevious().Forget();

    public void BreakAnimationDeals() => _dealsOperationsFlow.BreakAnimationDeals();

    /// <summary>
    /// These explicit members give IDealsPresenter callers a void version of each action. The inner
    /// call binds to the public method that returns a Task, not back to itself, and Launch takes
    /// that task.
    /// </summary>
    void IDealsPresenter.OnMakeDealClicked(DealCardDto card) => Launch(OnMakeDealClicked(card));

    void IDealsPresenter.OnUpdateDealClicked(DealCardDto card) => Launch(OnUpdateDealClicked(card));

    void IDealsPresenter.OnUpdateAllDealsClicked() => Launch(OnUpdateAllDealsClicked());

    void IDealsPresenter.Open() => Launch(Open());

    void IDealsPresenter.OpenWithCategory(string categoryId) => Launch(OpenWithCategory(categoryId));

    protected override void OnEnter()
    {
        base.OnEnter();
        // Entry needs both a clan and a running event. Later losses are caught one by one in
        // OnExpansionStateChanged and OnMyCorporationChange.
        if (MyCorporation is null || ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        // Marks once more on the way out, so that deals which arrived while the window was open
        // are covered as well. Nothing waits for the answer.
        _expansionNewDealsProvider.MarkAllDealsShown().Forget();
    }

    protected override void OnDispose() => AllDeals.Dispose();

    protected override void OnExpansionStateChanged()
    {
        if (ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    protected override void OnMyCorporationChange()
    {
        if (MyCorporation is null)
            ForceLeave();
    }

    private async Task OpenOnCategory(string categoryId)
    {
        // Chosen before the switch, so the window appears with the category already selected.
        // Marking comes last, after the switch has completed.
        AllDeals.SetSelectedCategory(categoryId);
        await _uiViewSwitchService.SwitchTo(ViewStates.ExpansionDealsWindow);
        await _expansionNewDealsProvider.MarkAllDealsShown();
    }

    private async Task Loading(Func<Task> step)
    {
        // The using closes the loader even when the step throws, and the exception still reaches
        // the caller.
        using (_corporationLoaderPresenter.Open())
            await step();
    }

    private void LeaveWhenOffline(bool done)
    {
        // False is the answer of Run when the action did not complete; the player then goes to the
        // default state, without waiting for that switch.
        if (!done)
            _uiViewSwitchService.SwitchToDefault().Forget();
    }
}

/// <summary>The deals that the player has not looked at, for the deals button's and the clan button's badges.</summary>
public interface IExpansionDealsNotificationCountProvider : INotificationCountProvider;

/// <summary>
/// Keeps its own copy of the new deals count, so that it can tell a real change from a repeated
/// signal. It follows the provider from construction until Dispose.
/// </summary>
public sealed class ExpansionDealsNotificationCountProvider : IExpansionDealsNotificationCountProvider, IDisposable
{
    private readonly IExpansionNewDealsProvider _expansionNewDealsProvider;
    private bool _isDisposed;
    private int _count;

    public ExpansionDealsNotificationCountProvider(IExpansionNewDealsProvider expansionNewDealsProvider)
    {
        _expansionNewDealsProvider = expansionNewDealsProvider;
        expansionNewDealsProvider.NewDealsCount.OnChange += TakeCount;
        // Takes the count that is already there, since OnChange reports later changes. Nobody can
        // have subscribed to CountUpdateEvent yet, so listeners must read Count themselves at the
        // start.
        TakeCount();
    }

    public event Action? CountUpdateEvent;
    public int Count => _count;

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _expansionNewDealsProvider.NewDealsCount.OnChange -= TakeCount;
    }

    private void TakeCount()
    {
        var count = _expansionNewDealsProvider.NewDealsCount.Value;
        // A repeated value stays silent: 3 after 3 raises nothing, while 0 after 3 raises the
        // event.
        if (count == _count)
            return;
        // Stored before the event is raised, so handlers that read Count see the new value.
        _count = count;
        CountUpdateEvent?.Invoke();
    }
}
