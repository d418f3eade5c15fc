using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Expansion.Commands;

/// <summary>Keeps a purchase of the clan event whose answer has not come, in place of one kept before under its id.</summary>
public sealed class KeepExpansionPurchaseCommand(ExpansionPurchase purchase) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Remove(purchase.Id);
        context.Inventory.Add(purchase);
        return Task.CompletedTask;
    }
}

/// <summary>
/// Forgets a purchase of the clan event once the server has answered it, while it is still kept under the request id that was
/// answered: one that another answer has settled meanwhile is refused, and with it a payment in the same step.
/// </summary>
public sealed class ForgetExpansionPurchaseCommand(string id, string requestId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => context.Inventory.Get<ExpansionPurchase>(id)?.RequestId == requestId;

    public Task Run(CommandContext context)
    {
        context.Inventory.Remove(id);
        return Task.CompletedTask;
    }
}
