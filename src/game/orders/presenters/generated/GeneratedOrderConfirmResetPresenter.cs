/*
 * Confirms or cancels the paid reset of the order that Select stored, so Select has to come first.
 * Confirm runs the reset and then the same closing steps as Close, which the stored source
 * directs.
 */
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Presenters.Orders;

/// <summary>The price of a reset paid in hard currency, and the confirmation of it.</summary>
public sealed class GeneratedOrderConfirmResetPresenter(
    IUiViewSwitchService viewSwitchService,
    IResetGeneratedOrderForCurrencyUseCase resetForCurrency,
    IOrderViewService orderViewService,
    IOrdersFocus ordersFocus
) : IGeneratedOrderConfirmResetPresenter
{
    private readonly ReactiveProperty<int> _resetPrice = new(0);
    private GeneratedOrderDto? _dto;
    private WindowSource _source;

    public IReactiveProperty<int> ResetPrice => _resetPrice;

    public void Select(GeneratedOrderDto dto, WindowSource source)
    {
        (_dto, _source) = (dto, source);
        // A missing in-game price shows as 0.
        _resetPrice.Value = dto.ResetPrice.InGame?.Amount.Value ?? 0;
    }

    public void Confirm() => ConfirmAndClose().Forget();

    public void Close() => Closing().Forget();

    private async Task ConfirmAndClose()
    {
        if (_dto is { } dto)
            await resetForCurrency.Execute(dto.Model);
        // Runs only after the reset has succeeded; if Execute throws, the popup is not closed.
        await Closing();
    }

    private async Task Closing()
    {
        await viewSwitchService.SwitchToPrevious();
        // From the order window, that window closes too and the camera flies back; from the list,
        // the player returns to the list.
        if (_source == WindowSource.OrderWindow)
        {
            await orderViewService.CloseDeliveryWindow();
            await viewSwitchService.SwitchToDefault();
            await ordersFocus.UnfocusCameraFromOrderPoint(_dto?.CloseFocusPointId);
        }
        else
            await viewSwitchService.SwitchTo(ViewStates.OrderListWindow);
    }
}
