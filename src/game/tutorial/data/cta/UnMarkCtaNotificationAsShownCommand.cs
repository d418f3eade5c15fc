/*
 * Removes one id from the saved shown marks; a blank id is refused, but an id without a mark
 * passes the check.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.CallToAction.Shown;

public sealed class UnMarkCtaNotificationAsShownCommand(string id) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !string.IsNullOrWhiteSpace(id);

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<ShownCTANotificationsData>().Items.Remove(id);
        return Task.CompletedTask;
    }
}
