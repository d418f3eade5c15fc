/*
 * Mirrors the adapter's generated orders as a view of GeneratedOrderDto records, from which Select
 * picks one by id. ResetOrderClicked starts Reset, which asks through the remove popup how the
 * order should be replaced, runs the matching use case on the selected order, then returns to the
 * default view and releases the camera. Reset works on whatever Selected holds, so Select has to
 * come first; with nothing selected a click does nothing.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>The generated orders as the order windows show them, the one that is selected, and the flow that throws one away.</summary>
public sealed class GeneratedOrderPresenter : IGeneratedOrderPresenter, IDisposable
{
    private const string ResetSource = "ResetGeneratedOrder";

    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly IOrdersFocus _ordersFocus;
    private readonly IRemoveOrderPresenter _removeOrderPresenter;
    private readonly IHardConfirmationPurchasePresenter _hardConfirmation;
    private readonly IMissingResourcesFlow _missingResourcesFlow;
    private readonly IResetGeneratedOrderForAdsUseCase _resetForAds;
    private readonly IResetGeneratedOrderFreeUseCase _resetFree;
    private readonly IResetGeneratedOrderForCurrencyUseCase _resetForCurrency;
    private readonly IReactiveListView<GeneratedOrderDto> _generatedOrders;
    private readonly ReactiveProperty<GeneratedOrderDto?> _selected = new(null);

    public GeneratedOrderPresenter(
        IOrdersAdapter ordersAdapter,
        IUiViewSwitchService viewSwitchService,
        IOrdersFocus ordersFocus,
        IRemoveOrderPresenter removeOrderPresenter,
        IHardConfirmationPurchasePresenter hardConfirmation,
        IMissingResourcesFlow missingResourcesFlow,
        IResetGeneratedOrderForAdsUseCase resetForAds,
        IResetGeneratedOrderFreeUseCase resetFree,
        IResetGeneratedOrderForCurrencyUseCase resetForCurrency
    )
    {
        _viewSwitchService = viewSwitchService;
        _ordersFocus = ordersFocus;
        _removeOrderPresenter = removeOrderPresenter;
        _hardConfirmation = hardConfirmation;
        _missingResourcesFlow = missingResourcesFlow;
        _resetForAds = resetForAds;
        _resetFree = resetFree;
        _resetForCurrency = resetForCurrency;
        _generatedOrders = ordersAdapter.GeneratedOrders.CreateView(order => new GeneratedOrderDto(order, new()));
    }

    public IReactiveProperty<GeneratedOrderDto?> Selected => _selected;

    /// <summary>
    /// An id that matches no order gives null and so clears the selection. Ids are compared
    /// ordinally, case included.
    /// </summary>
    public void Select(string orderId) =>
        _selected.Value = _generatedOrders.FirstOrDefault(dto => string.Equals(dto.Id, orderId, StringComparison.Ordinal));

    /// <summary>
    /// The caller does not wait for the flow; Forget lets the task run on by itself.
    /// </summary>
    public void ResetOrderClicked(WindowSource source) => Reset(source).Forget();

    public void Dispose() => (_generatedOrders as IDisposable)?.Dispose();

    private async Task Reset(WindowSource source)
    {
        if (_selected.Value is not { } asked)
            return;
        var answer = await _removeOrderPresenter.Show(asked.Id);
        // The selection is read a second time because it can change while the popup is open; if it
        // has been emptied meanwhile, there is nothing left to reset.
        if (answer == RemoveOrderPopupResult.Close || _selected.Value is not { } dto)
            return;

        var closeWindow = source == WindowSource.OrderWindow;
        switch (answer)
        {
            case RemoveOrderPopupResult.ResetForHard:
                // On bools, &= evaluates its right side even when closeWindow is already false, so
                // the paid reset also runs from other windows; with && it would be skipped there.
                // A refusal turns closeWindow false and leaves the window open.
                closeWindow &= await ResetForHard(dto);
                break;
            case RemoveOrderPopupResult.ResetForAds:
                await _resetForAds.Execute(dto.Model);
                break;
            case RemoveOrderPopupResult.ResetForFree:
                await _resetFree.Execute(dto.Model);
                break;
        }
        if (!closeWindow)
            return;
        await _viewSwitchService.SwitchToDefault();
        // The dto was captured before the reset, so its focus point is at hand even if Selected
        // has changed by now.
        await _ordersFocus.UnfocusCameraFromOrderPoint(dto.CloseFocusPointId);
    }

    /// <summary>Answers whether the order was replaced; without the money the player is offered more instead.</summary>
    private async Task<bool> ResetForHard(GeneratedOrderDto dto)
    {
        var price = dto.ResetPrice.InGame;
        // A missing in-game price counts as 0: the balance check is passed over and the
        // confirmation is asked for 0.
        var amount = price?.Amount.Value ?? 0;
        if (price is not null && !price.HasEnough.Value)
        {
            await _missingResourcesFlow.ShowNotEnoughCurrencyPopup(price.CurrencyId ?? "", amount, ResetSource, false);
            return false;
        }
        // Declining returns false, which keeps both the order and the window.
        if (!await _hardConfirmation.Show(amount, CancellationToken.None, HardPurchase.Replace()))
            return false;
        await _resetForCurrency.Execute(dto.Model);
        return true;
    }
}
