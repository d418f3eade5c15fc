/*
 * Sends one event for each change in a stored resource's count, as called by
 * Storage.HandleResourceAmountChange. The two public methods differ only in the action name they
 * pass to Push, which builds the payload.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Reports every resource that enters or leaves the storage.</summary>
public sealed class GlimraAnalytics(IAnalyticsService analytics)
{
    public void PushAddResource(IStorageResourceModel resource, int difference, int storageCount, int capacity) =>
        Push("receiving", resource, difference, storageCount, capacity);

    /// <summary>
    /// The difference arrives negative and keeps its sign: taking 5 units reports a quantity of -5.
    /// </summary>
    public void PushRemoveResource(IStorageResourceModel resource, int difference, int storageCount, int capacity) =>
        Push("sending", resource, difference, storageCount, capacity);

    /// <summary>
    /// The storageCount argument is the total over the whole storage after the change, not the
    /// count of this resource.
    /// </summary>
    private void Push(string action, IStorageResourceModel resource, int difference, int storageCount, int capacity) =>
        analytics.SendEvent(
            "resources_action",
            new()
            {
                ["event_type"] = string.IsNullOrEmpty(resource.EventId) ? "main" : resource.EventId,
                ["resource_type"] = resource.Id,
                ["resource_quantity"] = difference,
                ["source_type"] = resource.IsProduction ? "produced" : "mined",
                ["actual_storage_capacity"] = storageCount,
                ["max_storage_capacity"] = capacity,
                ["action"] = action,
            },
            flush: true
        );
}
