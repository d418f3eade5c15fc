using Quarrin.Model.Configs;
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.RegionViewDev;

/// <summary>A story order of the region, the orders that lead to it, earliest first, and those that it leads to.</summary>
public sealed class OrderData(ScenarioDeliveryConfig? config)
{
    public List<OrderData> Requirements { get; internal set; } = [];
    public HashSet<OrderData> Next { get; } = [];
    public ScenarioDeliveryConfig? Config { get; } = config;

    public string Id => Config?.Id ?? "";

    public override string ToString() => Id;
}

/// <summary>The region's story orders as a graph of what each requires.</summary>
public sealed class RegionOrders(IConfigService configService, string startOrder)
{
    internal readonly string _startOrder = startOrder;
    internal List<OrderData> _orders = [];

    public IReadOnlyList<OrderData> Orders => _orders;
    public OrderData Starting => GetData(_startOrder);

    public void Init(string region)
    {
        _orders =
        [
            .. configService.Get<ScenarioDeliveryConfig>().Where(row => row.RegionId == region).Select(row => new OrderData(row)),
        ];
        foreach (var order in _orders.Where(order => order.Config!.RequiredOrders.Count > 0))
        {
            var requirements = CollectRequirementsRecursive(order);
            requirements.Reverse();
            order.Requirements = requirements;
        }
    }

    /// <summary>
    /// Each required order, then what it requires in turn: so a chain D, C, B, A gives C, B, A. A prerequisite reached along two
    /// paths is listed twice, and each order found learns that this one follows it.
    /// </summary>
    internal List<OrderData> CollectRequirementsRecursive(OrderData order) => Collect(order, []);

    /// <summary>An order that the walk meets again below itself is listed, and not walked a second time, so a loop ends.</summary>
    private List<OrderData> Collect(OrderData order, HashSet<OrderData> path)
    {
        path.Add(order);
        var collected = new List<OrderData>();
        foreach (var id in order.Config?.RequiredOrders ?? [])
        {
            var found = GetData(id);
            found.Next.Add(order);
            collected.Add(found);
            if (path.Contains(found))
                Log.Warning($"Order {order.Id} requires {found.Id}, which requires it in turn");
            else
                collected.AddRange(Collect(found, path));
        }
        path.Remove(order);
        return collected;
    }

    public OrderData GetData(string orderId)
    {
        if (_orders.Find(order => order.Config?.Id == orderId) is { } found)
            return found;
        Log.Error($"Order {orderId} not found");
        return new OrderData(null);
    }

    /// <summary>The story order ids of a region, for a check of the command line before anything loads.</summary>
    public static IEnumerable<ScenarioDeliveryConfig> OfRegion(IEnumerable<ScenarioDeliveryConfig> rows, string region) =>
        rows.Where(row => row.RegionId == region);
}

/// <summary>
/// The map's stages and roads as an order finds them: from the start state, each earlier order's stages and roads are switched on
/// without animation, and the order's own start and finish play their builds.
/// </summary>
public sealed class RegionStages
{
    internal readonly List<StageDynamicObject> _stages;
    internal readonly List<RoadDynamicObject> _roads;
    internal readonly DynamicMapContent? _content;
    private readonly IReadOnlyList<string> _initialRoads;

    public RegionStages(IEnumerable<Scene> scenes, IReadOnlyList<string> initialRoads)
    {
        var loaded = scenes.ToList();
        _stages = [.. loaded.SelectMany(scene => scene.FindAll<StageDynamicObject>(includeInactive: true))];
        _roads = [.. loaded.SelectMany(scene => scene.FindAll<RoadDynamicObject>(includeInactive: true))];
        _content = loaded.SelectMany(scene => scene.FindAll<DynamicMapContent>(includeInactive: true)).FirstOrDefault();
        _initialRoads = initialRoads;
    }

    /// <summary>
    /// The start state: the stages and roads named "_start" on and reset, the rest off. No road is so named and road ids are
    /// saved, so the roads that a new player starts with go on too.
    /// </summary>
    public void Init()
    {
        foreach (var stage in _stages)
        {
            stage.Node.SetActive(stage.Name.Contains("_start", StringComparison.Ordinal));
            stage.ResetStage();
        }
        foreach (var road in _roads)
            road.Node.SetActive(road.Name.Contains("_start", StringComparison.Ordinal) || _initialRoads.Contains(road.Name));
    }

    public void Select(OrderData order)
    {
        Init();
        foreach (var earlier in order.Requirements)
        {
            GiveStageWithoutAnimation(earlier.Config?.StageBefore.StageId);
            GiveStageWithoutAnimation(earlier.Config?.StageAfter.StageId);
            GiveRoadsWithoutAnimation(earlier.Config?.RoadsBefore.Roads);
            GiveRoadsWithoutAnimation(earlier.Config?.RoadsAfter.Roads);
        }
    }

    public Task Give(OrderData order) =>
        Task.WhenAll(GiveStageWithAnimation(order.Config?.StageBefore.StageId), BuildRoads(order.Config?.RoadsBefore.Roads));

    public async Task Complete(OrderData order)
    {
        GiveStageWithoutAnimation(order.Config?.StageBefore.StageId);
        GiveRoadsWithoutAnimation(order.Config?.RoadsBefore.Roads);
        await Task.WhenAll(GiveStageWithAnimation(order.Config?.StageAfter.StageId), BuildRoads(order.Config?.RoadsAfter.Roads));
    }

    private StageData? Entry(string? stageId) =>
        stageId is null ? null : _content?.Stages.FirstOrDefault(stage => stage.Id == stageId);

    internal void GiveStageWithoutAnimation(string? stageId)
    {
        if (Entry(stageId) is not { } entry)
            return;
        entry.StageObject.SetActive(true);
        foreach (var more in entry.AdditionalStagesToLoad)
            more.SetActive(true);
        entry.StageToUnloadObject?.SetActive(false);
        foreach (var gone in entry.AdditionalStagesToUnload)
            gone.SetActive(false);
    }

    internal void GiveRoadsWithoutAnimation(IReadOnlyList<string>? roads)
    {
        foreach (var road in _content?.Roads ?? [])
            if (roads?.Contains(road.Name) == true)
                road.Node.SetActive(true);
    }

    private async Task GiveStageWithAnimation(string? stageId)
    {
        if (Entry(stageId) is not { } entry)
            return;
        Node?[] leaving = [entry.StageToUnloadObject, .. entry.AdditionalStagesToUnload];
        await Task.WhenAll(leaving.Select(node => node?.Get<StageDynamicObject>()?.Build() ?? Task.CompletedTask).ToArray());
        GiveStageWithoutAnimation(stageId);
    }

    private Task BuildRoads(IReadOnlyList<string>? ids)
    {
        var effects = new List<Task>();
        foreach (var id in ids ?? [])
        {
            if (_content?.Roads.FirstOrDefault(road => road.Name == id) is not { } road)
                continue;
            road.Node.SetActive(true);
            effects.Add(road.PlayEffects());
        }
        return Task.WhenAll(effects);
    }
}
