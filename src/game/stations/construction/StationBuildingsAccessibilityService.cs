/*
 * The constructor seeds a set with the row ids of the buildings in the inventory. DoUpdate then
 * walks the rows, skips those in the set, and fires MarkAsAvailableToPlayer for a row that meets
 * both requirements. The set lives only in this object, so a new instance starts again from the
 * owned buildings.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>Announces each building row once, when the player's level and people first allow it; owned rows never.</summary>
public sealed class StationBuildingsAccessibilityService : BaseFeatureUpdatable
{
    private readonly IConfigService _configManager;
    private readonly IPlayerFeature _playerProvider;
    private readonly IWallet _wallet;
    private readonly HashSet<string> _availableItems;

    public StationBuildingsAccessibilityService(
        string featureName,
        IFeatureProvider featureProvider,
        IConfigService configManager,
        IPlayerFeature playerProvider,
        IInventory inventory,
        IWallet wallet
    )
        : base(featureName, featureProvider)
    {
        _configManager = configManager;
        _playerProvider = playerProvider;
        _wallet = wallet;
        _availableItems = [.. inventory.Get<StationBuilding>().Select(building => building.BuildingConfigId)];
    }

    protected override void DoUpdate()
    {
        var level = _playerProvider.Level;
        foreach (var row in _configManager.Get<StationBuildingConfig>())
        {
            if (_availableItems.Contains(row.Id))
                continue;
            // Both requirements must hold in the same update; a row that fails is tried again in
            // the next.
            if (!row.IsLevelRequirementsMet(level) || !row.IsPeopleRequirementsMet(_wallet))
                continue;
            // Added before the event is fired, so a handler that throws cannot cause a second
            // announcement.
            _availableItems.Add(row.Id);
            ConstructionOnStationEvents.MarkAsAvailableToPlayer.Fire(row);
        }
    }
}
