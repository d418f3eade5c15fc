/*
 * Turns the drawn values into a saved order. IsCanBeApplied refuses by throwing, never by
 * returning false; Run then joins the slot's fixed data with the drawn goal, time and reward and
 * adds the result to the inventory.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Saves a new generated order in its slot, with the row made from the drawn content.</summary>
public sealed class CreateGeneratedOrderCommand(
    string orderId,
    string difficulty,
    int leadTime,
    string resource,
    int goal,
    int keys,
    int experience,
    int seasonPassPoints,
    string seasonPassPointId,
    int eventPassPoints,
    string eventPassPointId,
    string requiredLocomotiveType
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        // The order id is the slot's id, so this keeps a slot to one order at a time.
        if (context.Inventory.Contains(orderId))
            throw new OperationCanceledException($"{orderId} already exist");
        if (context.Config.Get<GeneratedOrderDataConfig>(orderId) is null)
            throw new OperationCanceledException($"Not found order {orderId} config");
        if (context.Config.Get<GeneratedOrderTypeConfig>(difficulty) is null)
            throw new OperationCanceledException($"Not found {difficulty} generated order type");
        return true;
    }

    public Task Run(CommandContext context)
    {
        var slot = context.Config.Require<GeneratedOrderDataConfig>(orderId);
        // Region, group, person, appearance point and focus ids come from the slot; difficulty,
        // goal, lead time, locomotive type and rewards come from the draw.
        var config = GeneratedDeliveryConfig.Create(
            context.Config,
            orderId,
            context.Config.Require<GeneratedOrderTypeConfig>(difficulty),
            slot.RegionConfig.Id,
            slot.GroupId,
            resource,
            goal,
            slot.PersonConfig.Id,
            keys,
            experience,
            leadTime,
            seasonPassPoints,
            seasonPassPointId,
            slot.AppearancePoint,
            requiredLocomotiveType,
            slot.TargetFocusId,
            slot.UnfocusId,
            eventPassPoints,
            eventPassPointId
        );
        // The row is stored within the order itself, so the drawn values stay with it for as long
        // as it is held.
        context.Inventory.Add(new GeneratedOrder { Id = orderId, GeneratedConfig = config });
        return Task.CompletedTask;
    }
}
