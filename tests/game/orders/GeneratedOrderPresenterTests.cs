using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Popups;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using Answering = Quarrin.Tests.Game.Orders.GeneratedOrderViewModelTests.Answering;

namespace Quarrin.Tests.Game.Orders;

public sealed class GeneratedOrderPresenterTests : IDisposable
{
    private readonly RemovePopup _popup = new();
    private readonly IUiViewSwitchService _views = Inert.Create<IUiViewSwitchService>();
    private readonly IOrdersFocus _focus = Inert.Create<IOrdersFocus>();
    private readonly IMissingResourcesFlow _missing = Inert.Create<IMissingResourcesFlow>();
    private readonly IResetGeneratedOrderFreeUseCase _free = Inert.Create<IResetGeneratedOrderFreeUseCase>();
    private readonly IResetGeneratedOrderForCurrencyUseCase _hard = Inert.Create<IResetGeneratedOrderForCurrencyUseCase>();
    private readonly GeneratedOrderPresenter _presenter;

    public GeneratedOrderPresenterTests()
    {
        // HasEnough is fixed at false, which steers the currency reset into the missing resource
        // flow. A test of a paid reset would need a price that answers true.
        var price = Answering.Create<IInGamePriceModel>(
            ("get_Amount", 7),
            ("get_HasEnough", new ReactiveProperty<bool>(false)),
            ("get_CountableModel", Answering.Create<ICountableModel>(("get_Id", "Hard"), ("get_IconPath", "icons/hard")))
        );
        var order = Answering.Create<IGeneratedOrder>(
            ("get_Id", "order_a"),
            ("get_InGameResetPrice", price),
            ("get_CloseFocusPointId", "order_a_unfocus")
        );
        // The list holds a single order, so "order_a" is the one id that Select can resolve.
        var orders = Answering.Create<IOrdersAdapter>(("get_GeneratedOrders", new ReactiveList<IGeneratedOrder> { order }));
        _presenter = new(
            orders,
            _views,
            _focus,
            _popup,
            Inert.Create<IHardConfirmationPurchasePresenter>(),
            _missing,
            Inert.Create<IResetGeneratedOrderForAdsUseCase>(),
            _free,
            _hard
        );
    }

    public void Dispose() => _presenter.Dispose();

    [Fact]
    public void OnlyAnIdOfAGeneratedOrderSelectsIt()
    {
        _presenter.Select("order_b");
        Assert.Null(_presenter.Selected.Value);
        _presenter.Select("order_a");
        Assert.Equal("order_a", _presenter.Selected.Value?.Id);
        _presenter.Select("");
        Assert.Null(_presenter.Selected.Value);
    }

    /// <summary>
    /// Closing the popup resets nothing even from the order window. A free reset happens from both
    /// sources, but only WindowSource.OrderWindow also switches to the default view and focuses the
    /// order's closing point.
    /// </summary>
    [Theory]
    [InlineData(RemoveOrderPopupResult.Close, WindowSource.OrderWindow, 0, false)]
    [InlineData(RemoveOrderPopupResult.ResetForFree, WindowSource.OrderList, 1, false)]
    [InlineData(RemoveOrderPopupResult.ResetForFree, WindowSource.OrderWindow, 1, true)]
    public void AFreeResetReplacesTheOrderAndOnlyFromItsWindowGoesBackToTheMap(
        RemoveOrderPopupResult answer,
        WindowSource source,
        int resets,
        bool backToTheMap
    )
    {
        _presenter.Select("order_a");
        _popup.Answer = answer;
        // The popup's task is already completed and nothing is awaited here, so the assertions
        // below rely on the whole reset having run before this call returns.
        _presenter.ResetOrderClicked(source);

        Assert.Equal(resets, Inert.CallsTo(_free).Count);
        Assert.Equal(backToTheMap, Inert.CallsTo(_views).Any(call => call.Name == nameof(IUiViewSwitchService.SwitchToDefault)));
        // The list pattern matches only a call with exactly one argument, the CloseFocusPointId
        // given to the order in the constructor.
        Assert.Equal(backToTheMap, Inert.CallsTo(_focus).Any(call => call.Arguments is ["order_a_unfocus"]));
    }

    [Fact]
    public void AResetForHardCurrencyWithoutTheMoneyOffersMoreAndReplacesNothing()
    {
        _presenter.Select("order_a");
        _popup.Answer = RemoveOrderPopupResult.ResetForHard;
        _presenter.ResetOrderClicked(WindowSource.OrderWindow);

        var offer = Assert.Single(Inert.CallsTo(_missing));
        // The id and the amount come from the price built in the constructor. The arguments are
        // compared by position, so a changed parameter order in the flow breaks this line.
        Assert.Equal(["Hard", 7, "ResetGeneratedOrder", false, default(CancellationToken)], offer.Arguments);
        Assert.Empty(Inert.CallsTo(_hard));
        Assert.Empty(Inert.CallsTo(_views));
    }

    private sealed class RemovePopup : IRemoveOrderPresenter
    {
        public RemoveOrderPopupResult Answer { get; set; }

        /// <summary>
        /// Answers at once with whatever Answer holds, so a test must set it before clicking reset.
        /// </summary>
        public Task<RemoveOrderPopupResult> Show(string orderId) => Task.FromResult(Answer);
    }
}
