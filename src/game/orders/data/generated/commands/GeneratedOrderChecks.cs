/*
 * Shared guards that either return true or throw OperationCanceledException, so a command can
 * return their result directly from IsCanBeApplied.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>The checks that the commands on a held generated order share.</summary>
internal static class GeneratedOrderChecks
{
    public static bool ThrowIfNotHeld(CommandContext context, string orderId) =>
        context.Inventory.Get<GeneratedOrder>(orderId) is not null
            ? true
            : throw new OperationCanceledException($"Not found {orderId} GeneratedOrder");

    /// <summary>
    /// Asks for the slot's config first, then for the order, so a missing config is the failure
    /// reported when both are absent.
    /// </summary>
    public static bool ThrowIfNotResettable(CommandContext context, string orderId)
    {
        if (context.Config.Get<GeneratedOrderDataConfig>(orderId) is null)
            throw new OperationCanceledException($"Not found {orderId} GeneratedOrderDataConfig");
        return ThrowIfNotHeld(context, orderId);
    }
}
