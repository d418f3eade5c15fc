/*
 * Passes requests for order windows on to the view and hands back the view's own tasks, so
 * awaiting a call here means awaiting the view. Opening goes through IOrdersViewForPresenter,
 * while closing, the finish window and the rewards go through IOrdersView. Dialogues are the
 * exception: they are looked up in the configuration and played by the dialogue feature, and an id
 * without a scenario config completes at once.
 */
using Quarrin.Model.Configs;
using Quarrin.Tutorial.Dialogues;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Presenters.Orders;

/// <summary>Opens and closes the order windows through the orders view.</summary>
public sealed class OrderViewServiceImpl(
    IOrdersViewForPresenter viewForPresenter,
    IOrdersView view,
    IConfigService configService,
    IDialogueFeature dialogueFeature
) : IOrderViewService
{
    public Task OpenMiningWindow(string miningConfigId) => viewForPresenter.OpenMiningWindow(miningConfigId);

    public Task OpenDeliveryWindow(string deliveryConfigId) => viewForPresenter.OpenDeliveryWindow(deliveryConfigId);

    public Task CloseDeliveryWindow() => view.CloseDeliveryWindow();

    /// <summary>
    /// OrdersView resolves this id as a generated order first and as a delivery config second; if
    /// neither exists, the task completes without a window.
    /// </summary>
    public Task ShowFinishDeliveryWindow(string deliveryOrderId) => view.ShowFinishDeliveryWindow(deliveryOrderId);

    public Task CloseFinishDeliveryWindow() => view.CloseFinishDeliveryWindow();

    public Task CloseMiningWindow() => view.CloseMiningWindow();

    public Task ShowDeliveryRewardsPopup(string deliveryOrderId) => view.ShowDeliveryRewardsPopup(deliveryOrderId);

    /// <summary>Only a story order has dialogues; the order's id is their source, so lines the player has seen show whole.</summary>
    public Task ShowAndWaitDialoguesOnSeparateWindow(string orderId) =>
        configService.Get<ScenarioDeliveryConfig>(orderId) is { } config
            ? dialogueFeature.ShowAndWaitDialoguesOnSeparateWindow(config.Dialogues, config.Id)
            : Task.CompletedTask;
}

public sealed class OrderViewServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrderViewServiceImpl>();
}
