/*
 * Converts the server's orders into a map by order id and hands it to the collection provider,
 * which holds the saved orders. Region and trip time do not come from the order: they are taken
 * from the last region and from the template's configuration.
 */
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs.Expansions;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Turns the server's orders into order data and brings the saved orders in step with them.</summary>
public sealed class ExpansionOrdersBuilder(
    IConfigService configService,
    IRegions regions,
    ExpansionOrderCollectionProvider collectionProvider
)
{
    public void Update(IReadOnlyList<ExpansionEventOrder>? orders)
    {
        var map = new Dictionary<string, ExpansionOrderData>();
        // No list gives an empty map, which is still passed on. A repeated order id throws in Add,
        // before the saved orders are touched.
        foreach (var order in orders ?? [])
            map.Add(order.Id, Data(order));
        collectionProvider.SyncOrderCollection(map);
    }

    /// <summary>
    /// The trip time is configured in seconds, so 90 becomes 00:01:30.
    /// </summary>
    private ExpansionOrderData Data(ExpansionEventOrder order) =>
        new(
            regions.LastRegion.Id,
            order.PathId,
            order.TemplateId,
            TimeSpan.FromSeconds(configService.Require<ExpansionOrderTypesConfig>(order.TemplateId).TripTimeSeconds),
            order.ResourceId,
            order.ResourceCount,
            order.ResourceLimit,
            order.PersonalContribution,
            [
                .. (order.Deliveries ?? []).Select(delivery => new ExpansionDeliveryData(
                    delivery.Id,
                    delivery.LocomotiveUid,
                    delivery.ProcessingCount,
                    delivery.Score,
                    delivery.TimeLeft
                )),
            ]
        );
}
