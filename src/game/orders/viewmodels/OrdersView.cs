using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Tutorial.Dialogues;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Views.Orders;

/// <summary>
/// Writes the selection that an order screen reads into the UI context, then switches to that screen's view state.
/// Closing goes back first and clears the selection after, so the closing screen still finds its order.
/// </summary>
public sealed class OrdersView(
    IViewStateMachine viewStateMachine,
    IUiContext uiContext,
    IConfigService configService,
    IOrdersWindowPresenter ordersWindowPresenter,
    IInventory inventory,
    IDialogueFeature dialogueFeature
) : IOrdersView, IOrdersViewForPresenter
{
    public async Task CloseDeliveryWindow()
    {
        await viewStateMachine.BackToPrevious();
        dialogueFeature.FinishDialogue();
        uiContext.DeliveryPointInfo.SelectedPoint = null;
        ordersWindowPresenter.DeselectLocomotive();
    }

    public async Task CloseMiningWindow()
    {
        await viewStateMachine.BackToPrevious();
        uiContext.MiningPointInfo.SelectedPoint = null;
        ordersWindowPresenter.DeselectLocomotive();
    }

    public Task ShowDeliveryRewardsPopup(string deliveryConfigId) =>
        viewStateMachine.SwitchTo(nameof(ViewStates.OrdersRewardsPopup));

    public Task ShowFinishDeliveryWindow(DeliveryConfig config)
    {
        uiContext.DeliveryPointInfo.FinishedPoint = config;
        return viewStateMachine.SwitchTo(nameof(ViewStates.DeliveryFinished));
    }

    public Task ShowFinishDeliveryWindow(string deliveryConfigId) =>
        Resolve(deliveryConfigId) is { } config ? ShowFinishDeliveryWindow(config) : Task.CompletedTask;

    public Task CloseFinishDeliveryWindow()
    {
        uiContext.DeliveryPointInfo.FinishedPoint = null;
        return viewStateMachine.BackToPrevious();
    }

    public Task ShowConfirmBoostOrderJob(OrderJob job)
    {
        uiContext.SelectedBoostInfo.JobForBoost = job;
        return viewStateMachine.SwitchTo(nameof(ViewStates.ConfirmOrderBoost));
    }

    public Task ShowNotEnoughMoneyForBoostOrderJob(OrderJob job)
    {
        uiContext.SelectedBoostInfo.JobForBoost = job;
        return viewStateMachine.SwitchTo(nameof(ViewStates.NotEnoughMoneyForSkipOrder));
    }

    public Task CloseConfirmBoostOrderJob()
    {
        uiContext.SelectedBoostInfo.JobForBoost = null;
        return viewStateMachine.BackToPrevious();
    }

    public Task OpenMiningWindow(string miningConfigId)
    {
        uiContext.MiningPointInfo.SelectedPoint = configService.Get<MiningConfig>(miningConfigId);
        uiContext.DeliveryPointInfo.SelectedPoint = null;
        return viewStateMachine.SwitchTo(nameof(ViewStates.MiningOrderStart));
    }

    /// <summary>
    /// An id that names no order leaves the map as it is, with a warning from the configuration. The window's dialogue starts with
    /// the customer, silent.
    /// </summary>
    public Task OpenDeliveryWindow(string deliveryConfigId)
    {
        if (Resolve(deliveryConfigId) is not { } config)
            return Task.CompletedTask;
        dialogueFeature.EnqueueDialogue(DialogueDataBuilder.InitEmpty(config.Person).Build());
        dialogueFeature.SetupDialogueWasShownToPlayer(config.Id);
        uiContext.DeliveryPointInfo.SelectedPoint = config;
        uiContext.MiningPointInfo.SelectedPoint = null;
        uiContext.DeliveryPointInfo.DeliveryPointForDisplayReward = config;
        return viewStateMachine.SwitchTo(nameof(ViewStates.DeliveryStart));
    }

    private DeliveryConfig? Resolve(string id) =>
        inventory.Get<GeneratedOrder>(id)?.GeneratedConfig ?? configService.Get<DeliveryConfig>(id);
}

public sealed class OrdersViewInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrdersView>();
}
