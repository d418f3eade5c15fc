/*
 * Stores the claimed day, its chain type and the new deadline, from which the provider derives the
 * claimed flags and the reset.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.DailyRewards.Commands;

/// <summary>Records the claim of a chain day and moves the chain's deadline to the day after tomorrow.</summary>
public sealed class GetDailyRewardCommand(DailyRewardEntity? entity) : ICommand
{
    public const int NumberUntilDayAfterTomorrow = 2;

    public bool IsCanBeApplied(CommandContext context) =>
        entity is not null ? true : throw new ArgumentException("DailyReward entity is null");

    public Task Run(CommandContext context)
    {
        var data = context.Inventory.Single<DailyRewardData>();
        var now = context.GlobalTime.Now;
        data.LastRewardDate = now;
        data.ClaimedRewardsCount = entity!.Day;
        data.ConfigType = entity.Type;
        // Cut to midnight: a claim on Monday at 18:00 gives Wednesday 00:00, so all of Tuesday is
        // left for the next one.
        data.ResetChainTime = now.AddDays(NumberUntilDayAfterTomorrow).Date;
        return Task.CompletedTask;
    }
}
