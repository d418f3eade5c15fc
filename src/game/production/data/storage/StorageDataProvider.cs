/*
 * Reads totals straight from the storage node and sends each change of stock or level through the
 * commands processor as a command. Count changes come back the other way: the node's notification
 * is passed on as ResourceCountChange, carrying only the resource id. The upgrade alone also
 * reports to analytics.
 */
using Quarrin.Adapters.Production;
using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.Rewards;
using Quarrin.GameLogicLayer.Features.Storage;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Storage;

/// <summary>The storage's totals, its upgrade and every change of its stock, over the read model's storage node.</summary>
public sealed class StorageDataProvider : IStorageDataProvider, IStorageDataProviderTemporary, IStorageCheatsProvider, IDisposable
{
    private readonly Glimra.Storage _storage;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly IWalletAnalytics _analytics;
    private readonly StorageAnalytics _storageAnalytics;
    private readonly IDisposable _subscriptions;

    public StorageDataProvider(
        Glimra.Storage storage,
        ICommandsProcessor commandsProcessor,
        IWalletAnalytics analytics,
        StorageAnalytics storageAnalytics
    )
    {
        _storage = storage;
        _commandsProcessor = commandsProcessor;
        _analytics = analytics;
        _storageAnalytics = storageAnalytics;
        // The new count is dropped here, so a listener that needs an amount has to read it itself.
        _subscriptions = storage.OnItemCountChanged.Subscribe((resource, _) => ResourceCountChange.Fire(resource.Id));
    }

    public CustomEvent<string> ResourceCountChange { get; } = new();

    public int GetTotalCount() => _storage.Count;

    public int GetTotalCapacity() => _storage.Capacity;

    public async Task<string> UpgradeStorage(string screen)
    {
        // The level is read after the command, so the analytics and the returned id describe the
        // level just bought. If Execute throws, nothing is reported.
        await _commandsProcessor.Execute(new UpgradeStorageCommand());
        var level = _storage.Config;
        // The price is negated because it is spent: a level that costs 500 is reported as -500.
        _analytics.SendCurrencyAnalyticData(level.Currency.Id, level.Id, "storage_upgrade", -level.Price, screen);
        _storageAnalytics.SendStorageUpgraded(level);
        return level.Id;
    }

    /// <summary>
    /// Runs the same command as RemoveResource, so a change to that command affects both.
    /// </summary>
    public Task DestroyResource(string resourceId, int amount) =>
        _commandsProcessor.Execute(new RemoveResourcesFromStorageCommand(resourceId, amount));

    public Task AddResource(string id, int value) => _commandsProcessor.Execute(new AddResourceCommand(id, value));

    public Task RemoveResource(string id, int value) =>
        _commandsProcessor.Execute(new RemoveResourcesFromStorageCommand(id, value));

    /// <summary>
    /// Takes no payment and sends no analytics, unlike UpgradeStorage.
    /// </summary>
    public Task UpgradeToMaxLevel() => _commandsProcessor.Execute(new CheatUpgradeStorageCommand());

    public void Dispose() => _subscriptions.Dispose();
}
