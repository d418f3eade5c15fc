/*
 * Serves box and item models from dictionaries filled at construction, and runs sale and opening
 * as two separate steps. TryPurchase checks price and timers, takes the payment and then starts a
 * timer. The opening methods run a command that grants an item, then add avatars and tell the
 * notifier. They return no item: the command leaves its id in the inventory's LootBoxInfo, from
 * which GetLastGrantedLootBoxItem reads it.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.GameLogicLayer.Features.LootBoxes;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.NotificationFeature;
using Quarrin.PaymentFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Rewards.LootBoxes;

/// <summary>Owns the loot boxes: their catalogue, their sale with its timers, and their opening.</summary>
public sealed class LootBoxDataProvider(
    IInventory inventory,
    IConfigService configService,
    ICommandsProcessor commandsProcessor,
    ITimerService timerService,
    IWallet wallet,
    IPaymentFeature paymentFeature,
    IGameplayNotificationFeature gameplayNotification,
    IPlayerAvatarDataProvider playerAvatarDataProvider,
    LootBoxNotifier lootBoxNotifier
) : ILootBoxModelProvider
{
    private const string TimerSource = "LootBox";

    /// <summary>
    /// The models are kept, yet their timer figures stay current because each read asks the timer
    /// service again. Two rows with one id would make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, LootBoxModel> _models = configService
        .Get<LootBoxConfig>()
        .ToDictionary(box => box.Id, box => new LootBoxModel(box, timerService));
    private readonly Dictionary<string, LootBoxItemModel> _itemModels = configService
        .Get<LootBoxItemConfig>()
        .ToDictionary(item => item.Id, item => new LootBoxItemModel(item));

    public ILootBoxModel GetLootBoxModel(string lootBoxId) =>
        _models.GetValueOrDefault(lootBoxId) ?? throw new ArgumentException($"Loot box with id: {lootBoxId} not found");

    public IDynamicContent? GetDynamicContent(string lootBoxId) => configService.Get<LootBoxConfig>(lootBoxId);

    public ILootBoxItemModel GetLootBoxItem(string itemId) =>
        _itemModels.GetValueOrDefault(itemId) ?? throw new ArgumentException($"Loot box item with id: {itemId} not found");

    public Task MarkLastLootBoxAsShown() => commandsProcessor.Execute(new MarkLootBoxAsShownCommand());

    public ILootBoxItemModel GetLastGrantedLootBoxItem() =>
        GetLootBoxItem(
            inventory.Single<LootBoxInfo>().LastReward ?? throw new InvalidOperationException("No loot box has been opened yet")
        );

    public Task OpenLootBox(string lootBoxId) => Open(new OpenLootBoxCommand(lootBoxId));

    public Task GetRewardOfLootBox(string lootBoxId, string rewardId) => Open(new GetRewardOfLootBoxCommand(lootBoxId, rewardId));

    public async Task<bool> TryPurchase(string lootBoxId)
    {
        // Refuses an unknown box or a price the player cannot meet before any payment or timer is
        // touched.
        if (
            configService.Get<LootBoxConfig>(lootBoxId) is not { } box
            || (!box.IsFree && !HasEnough(box.PriceCurrency, box.PriceAmountValue))
        )
            return false;

        var (isRefreshing, isAdUsed) = (IsRunning(box.TimerId), IsRunning(box.AdsTimerId));
        if (isRefreshing && isAdUsed)
            return false;

        // A free box skips payment only while neither timer runs. In the remaining cases the
        // payment feature decides, and a failed payment returns before a timer is started.
        var isFreeNow = box.IsFree && !isRefreshing && !isAdUsed;
        if (!isFreeNow && !(await paymentFeature.TryPay(box)).success)
            return false;

        await SetUpTimers(box);
        if (box.RefreshTime > 0)
            gameplayNotification.ScheduleShopFreeLootBoxNotification(Clock.LocalNow.AddSeconds(box.RefreshTime));
        return true;
    }

    private async Task SetUpTimers(LootBoxConfig box)
    {
        // With RefreshTime 3600 and no boost, the first free opening starts the refresh timer. A
        // second sale 600 seconds later finds it running and gives the ads timer the remaining
        // 3000 seconds, so both end together. Until then TryPurchase refuses a third.
        if (IsRunning(box.TimerId) && !string.IsNullOrEmpty(box.AdsTimerId) && !IsRunning(box.AdsTimerId))
            await commandsProcessor.Execute(
                new SetupTimerCommand(box.AdsTimerId, TimerSource, timerService.GetTimer(box.TimerId).TimeLeft)
            );
        else if (box.RefreshTime > 0)
            timerService.SetupTimer(box.TimerId, TimerSource, box.RefreshTimeSpan);
    }

    private async Task Open<TCommand>(TCommand command)
        where TCommand : GrantLootBoxItemCommand
    {
        // The command fills ClaimedLocomotives while it runs, so it must finish before the loop
        // reads the list.
        await commandsProcessor.Execute(command);
        foreach (var locomotiveId in command.ClaimedLocomotives)
            await playerAvatarDataProvider.AddAvatarByLocomotiveId(locomotiveId);
        lootBoxNotifier.NotifyLootBoxOpen();
    }

    /// <summary>
    /// Uses the same calculation as the displayed countdown, so a sale and the display agree on
    /// when a timer is over.
    /// </summary>
    private bool IsRunning(string timerId) => LootBoxModel.SecondsLeft(timerService, timerId) > 0;

    /// <summary>
    /// The "or" belongs to the type pattern, so the balance is checked for both kinds; a price in
    /// any other kind of row counts as not affordable.
    /// </summary>
    private bool HasEnough(string id, int amount) =>
        configService.Get<BaseConfigData>(id) is CurrencyConfig or ResourceConfig && wallet.HasEnough(id, amount);
}
