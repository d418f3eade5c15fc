/*
 * Translates ids from the depot's callers into configurations and passes them to three view
 * features, one each for upgrades, the locomotive chest and the details chest. Methods that may
 * show a locomotive from a region not yet loaded first await that region's dynamic content, then
 * start the view. The service keeps no state of its own about what is on show, so callers clear
 * each view through its own Clear method.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Trains;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Trains.Depot;

/// <summary>Drives the depot scene's three views: the locomotive shown for upgrade, the locomotive chest and the details chest.</summary>
public sealed class DepotInteractionServiceImpl(
    IConfigService configService,
    IDynamicContentCache dynamicContent,
    ILocomotivesUpgradeViewFeature upgradeViewFeature,
    ILocomotivesLootBoxViewFeature lootBoxLocomotiveFeature,
    IDetailsLootBoxViewFeature detailsLootBoxViewFeature,
    IGlimraQuarrin glimraQuarrin
) : IDepotInteractionService
{
    /// <summary>
    /// The view is shown only after the preload completes, so the locomotive is not on show while
    /// the task is still pending.
    /// </summary>
    public async Task ShowLocomotiveFromBattlePassWithPreloadRegion(string locomotiveId)
    {
        var locomotive = Locomotive(locomotiveId);
        await dynamicContent.Preload(RegionOf(locomotive));
        upgradeViewFeature.Show(locomotive);
    }

    /// <summary>
    /// Shows at once with no preload, which suits a locomotive whose region content is already
    /// there; otherwise use the preloading method above.
    /// </summary>
    public void ShowLocomotive(string locomotiveId) => upgradeViewFeature.Show(Locomotive(locomotiveId));

    public void ClearUpgradeLocomotive() => upgradeViewFeature.Clear();

    public void PlayUpgradeAnimation() => upgradeViewFeature.PlayUpgradeAnimation();

    public void ClearLootBoxView() => lootBoxLocomotiveFeature.Clear();

    /// <summary>
    /// The id names a locomotive directly, unlike the loot box item ids taken below. The task ends
    /// when the grant animation's task does, so a caller can await it before moving on.
    /// </summary>
    public async Task ShowGrantLocomotiveFromLootBox(string dtoLocomotiveId)
    {
        var locomotive = Locomotive(dtoLocomotiveId);
        await dynamicContent.Preload(RegionOf(locomotive));
        await lootBoxLocomotiveFeature.PlayGrantAnimation(locomotive);
    }

    public async Task ShowLocomotiveLootBox(string lootBoxItemId)
    {
        var locomotive = LocomotiveOfItem(lootBoxItemId);
        await dynamicContent.Preload(RegionOf(locomotive));
        lootBoxLocomotiveFeature.Show(locomotive);
    }

    public void ShowLocomotiveEmpty() => lootBoxLocomotiveFeature.ShowEmpty();

    /// <summary>
    /// Starts the animation without a preload of its own; ShowLocomotiveLootBox for the same item
    /// is the call that loads the region.
    /// </summary>
    public Task ShowGrantLocomotiveFromLootBoxByLootBoxConfig(string lootBoxItemId) =>
        lootBoxLocomotiveFeature.PlayGrantAnimation(LocomotiveOfItem(lootBoxItemId));

    public void ClearDetails() => detailsLootBoxViewFeature.Clear();

    public void OpenDetailAnimation() => detailsLootBoxViewFeature.PlayOpenAnimation();

    public void ShowDetailLootBox(string id)
    {
        // The view is given its loot box before the start animation, which would otherwise play
        // for a chest not yet set.
        detailsLootBoxViewFeature.Initialize(configService.Get<LootBoxConfig>(id)!);
        detailsLootBoxViewFeature.PlayStartAnimation();
    }

    public void SkipDetailChest() => detailsLootBoxViewFeature.SkipAnimation();

    /// <summary>
    /// The id must belong to a configured locomotive; the null-forgiving mark only quiets the
    /// compiler and checks nothing at run time.
    /// </summary>
    private LocomotiveConfig Locomotive(string id) => configService.Get<LocomotiveConfig>(id)!;

    /// <summary>
    /// Goes from the loot box item to the locomotive it holds, so it is meant only for items that
    /// carry one.
    /// </summary>
    private LocomotiveConfig LocomotiveOfItem(string lootBoxItemId) =>
        configService.Get<LootBoxItemConfig>(lootBoxItemId)!.LocomotiveConfig!;

    /// <summary>A locomotive of no region is shown in the last region's depot.</summary>
    private string RegionOf(LocomotiveConfig locomotive) =>
        string.IsNullOrEmpty(locomotive.RegionId) ? glimraQuarrin.Regions.LastRegion.Id : locomotive.RegionId;
}

/// <summary>Binds the depot's scene service; it has no switch of its own.</summary>
public sealed class DepotInteractionInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<DepotInteractionServiceImpl>();
}
