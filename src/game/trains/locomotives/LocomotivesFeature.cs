/*
 * Answers questions about the player's locomotives by reading the inventory, and grants new ones
 * through the data provider. Lookups go by item, job, region or model, and the counts by type are
 * built on the region lookup. The cheat methods go through AddLocomotives like any other grant.
 * Two list results are built in buffers that the feature keeps and reuses.
 */
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Locomotives;

public interface ILocomotivesFeature
{
    IReadOnlyList<Locomotive> GetAllLocomotives();
    Locomotive? GetLocomotiveFromJob(OrderJob job);
    int GetLocomotivesCountOfTypes(IReadOnlyList<LocomotiveTypeConfig> types, RegionConfig region);
    Task AddLocomotives(LocomotiveConfig config, int count, int level);
    Locomotive? GetLocomotive(string itemId);
    IReadOnlyList<Locomotive> GetObtainedRegionLocomotives(string regionId);
    bool IsLocomotiveAvailableForOrder(Locomotive locomotive, BaseOrderConfig order);
    IReadOnlyList<Locomotive> GetLocomotivesOfModel(string modelId);
}

public interface ILocomotiveCheats
{
    Task AddEachLocomotiveInstance();
    Task AddLocomotiveInstanceOfModel(LocomotiveConfig config);
}

/// <summary>Gives views and other features direct access to the owned locomotives.</summary>
public sealed class LocomotivesFeature(IInventory inventory, IConfigService configService, ILocomotiveDataProvider provider)
    : ILocomotivesFeature,
        ILocomotiveCheats
{
    /// <summary>
    /// Refilled by each GetObtainedRegionLocomotives call, so a caller that needs the result beyond
    /// the next call should copy it.
    /// </summary>
    private readonly List<Locomotive> _obtainLocomotives = [];
    /// <summary>
    /// The same kind of buffer for GetLocomotivesOfModel, kept apart so that the two queries do not
    /// disturb each other.
    /// </summary>
    private readonly List<Locomotive> _sameModelLocomotives = [];

    public IReadOnlyList<Locomotive> GetAllLocomotives() => inventory.Get<Locomotive>();

    public Locomotive? GetLocomotiveFromJob(OrderJob job) => GetLocomotive(job.LocomotiveId);

    /// <summary>
    /// Adds up the count of each listed type: two of one and three of another give 5. An empty list
    /// gives 0, and a type listed twice is counted twice.
    /// </summary>
    public int GetLocomotivesCountOfTypes(IReadOnlyList<LocomotiveTypeConfig> types, RegionConfig region) =>
        types.Sum(type => GetLocomotiveCountOfType(type, region));

    public Task AddLocomotives(LocomotiveConfig config, int count, int level) =>
        provider.AddLocomotiveAsync(config.Id, count, level);

    public Locomotive? GetLocomotive(string itemId) => inventory.Get<Locomotive>(itemId);

    public IReadOnlyList<Locomotive> GetObtainedRegionLocomotives(string regionId) =>
        _obtainLocomotives.Refill(inventory.GetLocomotivesOfRegion(regionId));

    /// <summary>
    /// An order that lists no required types accepts any locomotive; otherwise the locomotive's
    /// type must be among them.
    /// </summary>
    public bool IsLocomotiveAvailableForOrder(Locomotive locomotive, BaseOrderConfig order) =>
        order.RequiredLocomotiveTypes.Length == 0 || order.RequiredLocomotiveTypes.Contains(locomotive.LocomotiveTypeConfig);

    public IReadOnlyList<Locomotive> GetLocomotivesOfModel(string modelId) =>
        _sameModelLocomotives.Refill(inventory.GetLocomotivesOfModel(modelId));

    public async Task AddEachLocomotiveInstance()
    {
        foreach (var config in configService.Get<LocomotiveConfig>())
            await AddLocomotiveInstanceOfModel(config);
    }

    /// <summary>
    /// One locomotive at level 0.
    /// </summary>
    public Task AddLocomotiveInstanceOfModel(LocomotiveConfig config) => AddLocomotives(config, 1, 0);

    private int GetLocomotiveCountOfType(LocomotiveTypeConfig type, RegionConfig region) =>
        inventory
            .GetLocomotivesOfRegion(region is EventRegionConfig eventRegion ? eventRegion.ParentRegion.Id : region.Id)
            .Count(locomotive => locomotive.LocomotiveTypeConfig == type);
}

public sealed class LocomotivesFeatureInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<LocomotivesFeature>();
}
