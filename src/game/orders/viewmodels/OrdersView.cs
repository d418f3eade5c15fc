/*
 * Drives the order screens through two shared services: the UI context holds which point or job a
 * screen is about, and the view state machine decides which screen is up. Opening writes the
 * context before switching, so the new screen finds its data. On closing, the delivery and mining
 * windows go back first and clear afterwards, while the finish and boost windows clear first.
 * Delivery ids pass through Resolve, which covers both generated orders and configured ones.
 */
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
    IDialogueFeature dialogues,
    IViewStateMachine viewStateMachine,
    IUiContext uiContext,
    IConfigService configService,
    IOrdersWindowPresenter ordersWindowPresenter,
    IInventory inventory
) : IOrdersView, IOrdersViewForPresenter
{
    private readonly IDialogueFeature _dialogues = dialogues;
    private readonly IViewStateMachine _viewStateMachine = viewStateMachine;
    private readonly IUiContext _uiContext = uiContext;
    private readonly IConfigService _configService = configService;
    private readonly IOrdersWindowPresenter _ordersWindowPresenter = ordersWindowPresenter;
    private readonly IInventory _inventory = inventory;

    public async Task CloseDeliveryWindow()
    {
        await _viewStateMachine.BackToPrevious();
        // Ends the dialogue that OpenDeliveryWindow queued, once the window has been left.
        _dialogues.FinishDialogue();
        _uiContext.DeliveryPointInfo.SelectedPoint = null;
        // The locomotive choice is shared by the delivery and mining windows, so it is dropped
        // here to keep it from showing up in the next one.
        _ordersWindowPresenter.DeselectLocomotive();
    }

    public async Task CloseMiningWindow()
    {
        await _viewStateMachine.BackToPrevious();
        _uiContext.MiningPointInfo.SelectedPoint = null;
        _ordersWindowPresenter.DeselectLocomotive();
    }

    /// <summary>
    /// Writes no selection of its own; OpenDeliveryWindow has already stored the delivery in
    /// DeliveryPointForDisplayReward.
    /// </summary>
    public Task ShowDeliveryRewardsPopup(string deliveryConfigId) =>
        _viewStateMachine.SwitchTo(nameof(ViewStates.OrdersRewardsPopup));

    public Task ShowFinishDeliveryWindow(DeliveryConfig config)
    {
        _uiContext.DeliveryPointInfo.FinishedPoint = config;
        return _viewStateMachine.SwitchTo(nameof(ViewStates.DeliveryFinished));
    }

    /// <summary>
    /// Turns the id into a config for the overload above; an id that resolves to nothing completes
    /// at once and leaves the screen unchanged.
    /// </summary>
    public Task ShowFinishDeliveryWindow(string deliveryConfigId) =>
        Resolve(deliveryConfigId) is { } config ? ShowFinishDeliveryWindow(config) : Task.CompletedTask;

    public Task CloseFinishDeliveryWindow()
    {
        _uiContext.DeliveryPointInfo.FinishedPoint = null;
        return _viewStateMachine.BackToPrevious();
    }

    /// <summary>
    /// Uses the same JobForBoost slot as the not-enough-money screen, so only one job can be up for
    /// a boost at a time.
    /// </summary>
    public Task ShowConfirmBoostOrderJob(OrderJob job)
    {
        _uiContext.SelectedBoostInfo.JobForBoost = job;
        return _viewStateMachine.SwitchTo(nameof(ViewStates.ConfirmOrderBoost));
    }

    public Task ShowNotEnoughMoneyForBoostOrderJob(OrderJob job)
    {
        _uiContext.SelectedBoostInfo.JobForBoost = job;
        return _viewStateMachine.SwitchTo(nameof(ViewStates.NotEnoughMoneyForSkipOrder));
    }

    public Task CloseConfirmBoostOrderJob()
    {
        _uiContext.SelectedBoostInfo.JobForBoost = null;
        return _viewStateMachine.BackToPrevious();
    }

    public Task OpenMiningWindow(string miningConfigId)
    {
        _uiContext.MiningPointInfo.SelectedPoint = _configService.Get<MiningConfig>(miningConfigId);
        // Opening a mine clears the delivery selection, and opening a delivery clears the mine, so
        // at most one of the two is selected after either call.
        _uiContext.DeliveryPointInfo.SelectedPoint = null;
        return _viewStateMachine.SwitchTo(nameof(ViewStates.MiningOrderStart));
    }

    /// <summary>
    /// An id that names no order leaves the map as it is, with a warning from the configuration. The window's dialogue starts with
    /// the customer, silent.
    /// </summary>
    public Task OpenDeliveryWindow(string deliveryConfigId)
    {
        // Checked before anything is written, so a failed lookup changes neither the dialogue
        // queue nor the selection.
        if (Resolve(deliveryConfigId) is not { } config)
            return Task.CompletedTask;
        _dialogues.EnqueueDialogue(DialogueDataBuilder.InitEmpty(config.Person).Build());
        // Marks the dialogue under the config's id, which for a generated order is the id of its
        // generated config and not necessarily the one passed in.
        _dialogues.SetupDialogueWasShownToPlayer(config.Id);
        _uiContext.DeliveryPointInfo.SelectedPoint = config;
        _uiContext.MiningPointInfo.SelectedPoint = null;
        // Kept separately because CloseDeliveryWindow clears SelectedPoint but leaves this one, so
        // the delivery can still be found for its rewards after the window has closed.
        _uiContext.DeliveryPointInfo.DeliveryPointForDisplayReward = config;
        return _viewStateMachine.SwitchTo(nameof(ViewStates.DeliveryStart));
    }

    /// <summary>
    /// Generated orders live in the inventory and carry their own config, so they are tried first.
    /// The configuration is asked only when the inventory has no such order or the order has no
    /// generated config.
    /// </summary>
    private DeliveryConfig? Resolve(string id) =>
        _inventory.Get<GeneratedOrder>(id)?.GeneratedConfig ?? _configService.Get<DeliveryConfig>(id);
}

public sealed class OrdersViewInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrdersView>();
}
