using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.RateUs;

/// <summary>Records how often the rate-us prompt was closed without an answer.</summary>
public sealed class SetRateUsCloseCountCommand(int closeCount) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<RateUsModel>().CloseRepeatCount = closeCount;
        return Task.CompletedTask;
    }
}
