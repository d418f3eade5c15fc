/*
 * Gathers the parts of the running event behind one read model. The leaderboard, deals, map and
 * clan list are created here, while the order collection and delivery schedule are passed in and
 * follow the inventory by themselves. Writers use the concrete properties, and readers get the
 * same objects through the interface. After changing plain fields such as SeasonId or EventEnd, a
 * writer calls OnUpdate to notify subscribers.
 */
using Quarrin.DataLayer.Glimra.DealsCommon;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The running event: its map, orders, deliveries, deals, clans and standings.</summary>
public sealed class ExpansionEventModel(
    ILeagues leagues,
    ExpansionOrderCollectionProvider orderCollectionProvider,
    ExpansionDeliverySchedule deliveries
) : ExpansionBaseEventModel, IExpansionEventModel, IDisposable
{
    public const string EventResourcesTag = "Expansion";

    /// <summary>
    /// True until a writer says otherwise; a plain field, so a change is announced only by
    /// OnUpdate.
    /// </summary>
    public bool CanParticipateInEvent = true;

    public LeaderboardModel Leaderboard { get; } = new(leagues);
    public AllDealsModel AllDeals { get; } = new(EventResourcesTag);
    public MapModel Map { get; } = new();
    public ReactiveList<CorporationInfoModel> CorporationsList { get; } = [];
    public ExpansionOrderCollectionProvider OrderCollectionProvider => orderCollectionProvider;
    public ExpansionDeliverySchedule DeliverySchedule => deliveries;

    IMapModel IExpansionEventModel.Map => Map;
    IExpansionDeliverySchedule IExpansionEventModel.DeliverySchedule => deliveries;
    public IReactiveList<IExpansionOrderModel> Orders => orderCollectionProvider.Orders;
    IAllDealsModel IExpansionEventModel.Deals => AllDeals;
    IReadOnlyList<ICorporationInfoModel> IExpansionEventModel.Corporations => CorporationsList;
    ILeaderboardModel IExpansionEventModel.Leaderboard => Leaderboard;
    bool IExpansionEventModel.CanParticipateInEvent => CanParticipateInEvent;

    /// <summary>
    /// Gives null for an unknown id instead of throwing, unlike SetOrderNew on the provider.
    /// </summary>
    public IExpansionOrderModel? FindOrder(string orderId) =>
        orderCollectionProvider.TryGetOrder(orderId, out var order) ? order : null;

    public void OnUpdate()
    {
        Log.Info("[ExpansionEventModel] Expansion event model updated");
        // A failing subscriber is logged here, so the writer that called OnUpdate carries on.
        try
        {
            OnUpdateEvent();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>
    /// Releases only the deals made here. The order collection and the delivery schedule came from
    /// outside and have their own Dispose.
    /// </summary>
    public void Dispose() => AllDeals.Dispose();
}
