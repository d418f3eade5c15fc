/*
 * Fills a popup with one factory's recipes and a header of resources each time it is enabled.
 * OnEnable first asks the data provider whether its data is valid and closes the popup if not.
 * Otherwise it takes the factory id from there, looks up the factory and its level config, and
 * syncs both containers from that config.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.UiLibrary;
using Quarrin.Views.ViewModels.Factories;
using Tolvek.Core.Ui;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.Popups;

/// <summary>The recipes of a factory, to pick the next product, with the stock of everything they make or use.</summary>
public sealed class FactorySelectResPopup : UiWindowBase
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IFactorySelectResPopupDataProvider _dataProvider = null!;

    [Wired]
    internal CollectionContainer headerResourcesContainer = null!;

    [Wired]
    internal CollectionContainer recipesContainer = null!;

    private readonly List<ResourceConfig> _resources = [];
    private FactoryItem? _factory;
    private FactoryLevelConfig? _level;
    private string _factoryId = "";

    public string FactoryId
    {
        get => _factoryId;
        private set => SetField(ref _factoryId, value);
    }

    protected override void OnEnable()
    {
        if (!_dataProvider.IsValidData())
        {
            Close();
            return;
        }
        FactoryId = _dataProvider.Id!;
        _resources.Clear();
        _factory = _factoryProvider.GetFactoryItem(FactoryId);
        _level = _factory?.Config;
        // Reached when the factory is not found or has no config: FactoryId is set and _resources
        // is empty by then, but neither container is synced.
        if (_level is null)
            return;
        _resources.AddRange(FactoryHeaderResourcePanel.RecipeResources(_level));
        recipesContainer.SyncWithCollection(_level.ConsumableResources);
        headerResourcesContainer.SyncWithCollection(_resources);
    }
}
