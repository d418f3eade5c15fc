/*
 * Answers queries over the factories held in the inventory and relays factory events. Each query
 * reads the inventory afresh, so the only state kept here is the selected id. Nothing here detects
 * a change by itself: a caller announces it through one of the handler methods, which raises the
 * matching event for its subscribers.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.Providers;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Factories;

/// <summary>Reads the saved factories, remembers the selected one and carries the events that make the factory screens refresh.</summary>
public sealed class FactoryProvider(IInventory inventory, IConfigService configService, IPlayer player)
    : IFactoryProvider,
        IFactoryService
{
    public event Action? OnChanged;
    public event Action? OnErrorProcess;
    public event Action? OnStartProcess;
    public event Action? OnNewProcess;
    public event Action? OnAddResource;
    public event Action<string>? OnFinishProcess;
    public event Action<int, string>? OnCollectResource;
    public event Action<int, string>? OnRemoveResource;

    public string? SelectedFactoryId { get; private set; }

    /// <summary>
    /// Stores the id unchecked and raises no event, so readers must allow for null and for an id
    /// that matches no factory.
    /// </summary>
    public void SelectFactory(string? factoryId) => SelectedFactoryId = factoryId;

    public void AddResourceHandler() => OnAddResource?.Invoke();

    public void StartProcessHandler() => OnStartProcess?.Invoke();

    public void OnNewProcessHandler() => OnNewProcess?.Invoke();

    public void ErrorProcessHandler() => OnErrorProcess?.Invoke();

    public void FactoryChangedHandler() => OnChanged?.Invoke();

    public void FinishProcessHandler(string factoryId) => OnFinishProcess?.Invoke(factoryId);

    public void CollectResourceHandler(int slotIndex, string resourceId) => OnCollectResource?.Invoke(slotIndex, resourceId);

    public void RemoveResourceHandler(int slotIndex, string resourceId) => OnRemoveResource?.Invoke(slotIndex, resourceId);

    public IEnumerable<FactoryLevelConfig> GetAllFactories() => GetAll().Select(factory => factory.Config);

    public IReadOnlyList<Model.Items.Factory> GetAll() => [.. inventory.Get<Model.Items.Factory>()];

    /// <summary>
    /// Throws for an unknown id, whereas GetFactoryItem returns null; use that one where the
    /// factory may be absent.
    /// </summary>
    public FactoryLevelConfig GetFactoryLevelConfig(string id) =>
        GetFactoryItem(id)?.Config ?? throw new InvalidOperationException("There is no factory with id: " + id);

    public Model.Items.Factory? GetFactoryItem(string? id) =>
        inventory.Get<Model.Items.Factory>().FirstOrDefault(factory => factory.Id == id);

    /// <summary>
    /// A null or empty id stands for no factory requirement and passes. Otherwise the factory must
    /// be in the inventory and the level high enough: with PlayerLevel 5, a player at level 4 gets
    /// false and one at level 5 gets true.
    /// </summary>
    public bool FactoryIsAvailable(string? factoryId) =>
        string.IsNullOrEmpty(factoryId)
        || (GetFactoryItem(factoryId) is { } factory && player.Level >= factory.Config.PlayerLevel);

    /// <summary>Only a building standing on the station makes its factory built; one kept in the station's storage does not.</summary>
    public bool FactoryIsBuilt(string? factoryId) =>
        string.IsNullOrEmpty(factoryId)
        || inventory.Get<StationBuilding>().Any(building => building.IsBuilt && building.Config?.AccessTo == factoryId);

    /// <summary>
    /// The mine is asked only when the factory test fails; a resource without a factory id already
    /// passes that first test.
    /// </summary>
    public bool IsCraftResourceAvailable(ResourceConfig resource) =>
        FactoryIsBuilt(resource.FactoryId) || IsMineAvailable(resource.Id);

    public bool IsMineResourceAvailable(string resource) =>
        configService.Get<ResourceConfig>(resource) is not null && IsMineAvailable(resource);

    /// <summary>
    /// Takes the first mine config that targets the resource, then checks that the inventory holds
    /// that mine; no such config gives false.
    /// </summary>
    private bool IsMineAvailable(string resourceId) =>
        configService.Get<MiningConfig>().FirstOrDefault(mine => mine.TargetResourceId == resourceId) is { } mine
        && inventory.Contains(mine.Id);
}
