/*
 * Shows one saved order, with its fixed details copied once and its changeable values copied again
 * on request. The constructor also looks up the template, region and resource. The flags and
 * counts live in private fields that FetchFromDataSource compares with the item, raising
 * UpdateEvent only on a difference. Whoever changes the item must call it afterwards, as the model
 * does not watch the item.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs.Expansions;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A saved order of the clan event as the read model shows it; it re-reads its item when told to.</summary>
public sealed class ExpansionOrderModel : IExpansionOrderModel
{
    private readonly ExpansionOrder _item;
    private bool _new;
    private bool _outdated;
    private int _resourceCount;
    private int _resourceLimit;
    private int _personalContribution;

    public ExpansionOrderModel(ExpansionOrder item, IRegions regions, ICountables countables, IConfigService configService)
    {
        _item = item;
        (Id, RegionId, RoadId, TemplateId, TripTime, ResourceId) = (
            item.Id,
            item.RegionId,
            item.RoadId,
            item.TemplateId,
            item.TripTime,
            item.ResourceId
        );
        (_new, _outdated, _resourceCount, _resourceLimit, _personalContribution) = (
            item.New,
            item.Outdated,
            item.ResourceCount,
            item.ResourceLimit,
            item.PersonalContribution
        );
        // An order whose template is not in the configuration still gets a model, with an empty
        // icon path and no locomotive rarities.
        var template = configService.Get<ExpansionOrderTypesConfig>(TemplateId);
        HeaderIconPath = template?.IconPath ?? "";
        LocomotiveRarities = [.. (template?.RequiredTrain ?? []).Select(reference => (IRarityModel)reference.Instance)];
        // A region that cannot be found is logged and leaves Region null, so one such order does
        // not stop its model from being made.
        try
        {
            Region = regions[RegionId];
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        Resource = countables.FindCountable(ResourceId)!;
    }

    public event Action<IExpansionOrderModel>? UpdateEvent;

    public string Id { get; }
    public string RegionId { get; }
    public string ResourceId { get; }
    public bool New => _new;
    public bool Outdated => _outdated;
    /// <summary>
    /// Worked out from the copied counts: 499 of 500 is open, 500 of 500 or more is closed, and a
    /// limit of 0 is closed from the start.
    /// </summary>
    public bool Closed => _resourceCount >= _resourceLimit;
    public IRegionModel? Region { get; }
    public string RoadId { get; }
    public string TemplateId { get; }
    public TimeSpan TripTime { get; }
    public ICountableModel Resource { get; }
    public int ResourceCount => _resourceCount;
    public int ResourceLimit => _resourceLimit;
    public int PersonalContribution => _personalContribution;
    public IReadOnlyList<IRarityModel> LocomotiveRarities { get; }
    public string HeaderIconPath { get; }

    public void FetchFromDataSource()
    {
        // All five fields are copied before Any combines the results, so one change does not keep
        // the others from being refreshed.
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref _new, _item.New),
            DataExtensions.SetField(ref _outdated, _item.Outdated),
            DataExtensions.SetField(ref _resourceCount, _item.ResourceCount),
            DataExtensions.SetField(ref _resourceLimit, _item.ResourceLimit),
            DataExtensions.SetField(ref _personalContribution, _item.PersonalContribution)
        );
        // Nothing differs, so subscribers are not called; repeated syncs with the same numbers
        // stay silent.
        if (!changed)
            return;
        Log.Info($"[ExpansionOrderModel] Order {Id} updated");
        // A subscriber's exception ends here, which lets SyncOrderCollection go on to the
        // remaining orders.
        try
        {
            UpdateEvent?.Invoke(this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
