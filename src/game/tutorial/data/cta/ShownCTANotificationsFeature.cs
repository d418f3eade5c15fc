using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.CallToAction.Shown;

/// <summary>Keeps the shown marks in the saved inventory and changes them only through commands.</summary>
public sealed class ShownCTANotificationsFeature(ICommandsProcessor commandsProcessor, IInventory inventory, IWallet wallet)
    : IShownCTANotificationsFeature
{
    /// <summary>The upgrade materials whose amounts the locomotive snapshot keeps, in their stored order.</summary>
    public static readonly string[] DetailIds = ["NormalDetails", "RareDetails", "EpicDetails", "LegendaryDetails"];

    public void MarkAsShown(string id) => commandsProcessor.Execute(new MarkCTANotificationAsShownCommand(id)).Forget();

    public bool IsShown(string id) => inventory.Single<ShownCTANotificationsData>().Items.Contains(id);

    public Task UnMarkAsShown(string id) => commandsProcessor.Execute(new UnMarkCtaNotificationAsShownCommand(id));

    public void MarkLocomotivesShown() => commandsProcessor.Execute(new MarkLocomotivesNotificationShownCommand()).Forget();

    /// <summary>Seen while the materials are as they were at the last marking, or whenever the number of locomotives differs from it.</summary>
    public bool IsLocomotivesShown()
    {
        var data = inventory.Single<ShownCTANotificationsData>();
        var sameDetails = DetailIds.All(id =>
            data.DetailsData.TryGetValue(id, out var amount) && amount == wallet.GetCurrencyAmount(id)
        );
        return sameDetails || data.LocomotivesCount != inventory.Get<Locomotive>().Count;
    }
}
