/*
 * Sets the flag on the inventory's single RateUsModel, replacing the earlier value, so running the
 * command twice leaves the same result as once.
 */
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.RateUs;

/// <summary>Records whether the rate-us prompt is finished with.</summary>
public sealed class SetShownRateUsCommand(bool isShown) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<RateUsModel>().WasShown = isShown;
        return Task.CompletedTask;
    }
}
