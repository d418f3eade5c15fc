/*
 * Keeps a list of factory models in step with the inventory through a filtered view that builds a
 * FactoryModel for each Factory item. Station buildings are attached by Link, which runs for the
 * items present at construction and for those added or replaced later. Availability follows a
 * separate path: OnPlayerLevelChanged has to be called to work it out.
 */
using Quarrin.Data.Core;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A model for each saved factory, linked to the station building that gives access to it.</summary>
public sealed class FactoriesModel : IFactories, IDisposable
{
    private readonly IPlayer _player;
    private readonly IReactiveListView<IFactoryModel> _factories;
    private readonly IDisposable _inventorySubscription;

    public FactoriesModel(IReactiveInventory inventory, IPlayer player, IConfigService configService)
    {
        _player = player;
        HasBoostProcessByAds = configService.IsFeatureEnabled("HasBoostProcessByAdsOnFactory", true);
        _factories = inventory.Items.CreateFilteredView(item => item is Factory, CreateModel);
        // The view must exist before this line, because Link searches it through Find.
        _inventorySubscription = inventory.Items.OnAddOrReplace(Link);
        foreach (var item in inventory.Items)
            Link(item);
    }

    public bool HasBoostProcessByAds { get; }
    public IReactiveList<IFactoryModel> Factories => _factories;

    public IFactoryModel? Find(string? factoryId) => _factories.Find(factory => factory.Id == factoryId);

    public void OnPlayerLevelChanged()
    {
        // The cast holds because CreateModel makes only FactoryModel. Reaching the level is
        // enough: level 5 opens a factory with PlayerLevel 5.
        foreach (var factory in _factories.Cast<FactoryModel>())
            factory.IsAvailable = _player.Level >= factory.Config.PlayerLevel;
    }

    public void Dispose()
    {
        // The subscription ends first, so that Link can't search a view that is already disposed.
        _inventorySubscription.Dispose();
        _factories.Dispose();
    }

    private static IFactoryModel CreateModel(IInventoryItem item)
    {
        Log.Info($"[GLIMRA] factory {item.Id} created");
        return new FactoryModel((Factory)item);
    }

    private void Link(IInventoryItem item)
    {
        if (item is StationBuilding building && Find(building.Config?.AccessTo) is FactoryModel factory)
            factory.Building = building;
    }
}
