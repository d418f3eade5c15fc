using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.CallToAction.Shown;

/// <summary>Takes the snapshot of upgrade materials and locomotives against which the upgrade badge is judged.</summary>
public sealed class MarkLocomotivesNotificationShownCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<ShownCTANotificationsData>();
        foreach (var id in ShownCTANotificationsFeature.DetailIds)
            data.DetailsData[id] = context.Wallet.GetCurrencyAmount(id);
        data.LocomotivesCount = context.Inventory.Get<Locomotive>().Count;
        return Task.CompletedTask;
    }
}
