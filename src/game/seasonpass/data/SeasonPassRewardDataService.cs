/*
 * Builds collect commands from the season pass model and runs them through the commands processor.
 * Single claims take their ids from one level model, while the collect-all methods list the
 * claimable levels first and chain that command behind one for the pending infinity rewards. Each
 * claim ends in Collect, which executes the command and then announces the change. Ids, amounts
 * and flags are read from the model when a command is built; the command itself compares them with
 * the saved pass in IsCanBeApplied.
 */
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.SeasonPass.Commands;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Moves the season pass's earned rewards into the player's unclaimed rewards.</summary>
public sealed class SeasonPassRewardDataService(GlimraQuarrin glimra, ICommandsProcessor commands)
{
    private ISeasonPassModel Model => glimra.SeasonPass.Model;

    public Task CollectReward(ISeasonPassLevelModel levelModel)
    {
        var reward = levelModel.FreeTicketReward;
        return Collect(
            new CollectSeasonPassFreeRewardCommand(Model.Id, levelModel.Id, reward.Id, reward.RewardEntity.CanAutoCollect)
        );
    }

    public Task CollectPremiumReward(ISeasonPassLevelModel levelModel)
    {
        var reward = levelModel.PremiumTicketReward;
        return Collect(
            new CollectSeasonPassPremiumRewardCommand(Model.Id, levelModel.Id, reward.Id, reward.RewardEntity.CanAutoCollect)
        );
    }

    public Task CollectCurrentInfinityReward() => Collect(InfinityCommand(amount: 1));

    public Task CollectAllAvailableFreeRewards() => CollectWithInfinityRewards(FreeLevelsCommand());

    public async Task CollectAllAvailablePremiumRewards()
    {
        // Checked before a command is built, since CollectInfinityRewardCommand does not look at
        // premium: without premium the pending infinity rewards stay uncollected here too.
        if (!Model.HasPremium)
            throw new OperationCanceledException("You dont have premium").Because(SeasonPassRefusals.NoPremium);
        await CollectWithInfinityRewards(PremiumLevelsCommand());
    }

    /// <summary>
    /// Only levels strictly below the current one count: at current level 5, levels 1 to 4 are
    /// listed if their reward on the chosen track is not collected yet.
    /// </summary>
    public List<RewardLevelInfo> GetLevelIdWhereRewardIsAvailableToClaim(bool premium) =>
        [
            .. from level in Model.Levels
            let reward = premium ? level.PremiumTicketReward : level.FreeTicketReward
            where level.Level < Model.CurrentLevel.Level && !reward.IsRewardCollected
            select new RewardLevelInfo(level.Id, reward.Id, reward.RewardEntity.CanAutoCollect),
        ];

    internal CollectFreeRewardsForLevelsCommand FreeLevelsCommand() =>
        new(Model.Id) { Levels = GetLevelIdWhereRewardIsAvailableToClaim(premium: false) };

    internal CollectPremiumRewardsForLevelsCommand PremiumLevelsCommand() =>
        new(Model.Id) { Levels = GetLevelIdWhereRewardIsAvailableToClaim(premium: true) };

    /// <param name="amount">Left out, it is all that are pending.</param>
    internal CollectInfinityRewardCommand InfinityCommand(int? amount = null)
    {
        // With no amount given, a pass without an infinity model falls back to 0, which queues
        // nothing.
        var infinity = Model.SeasonPassInfinityRewardModel;
        return new(
            Model.Id,
            glimra.Regions.LastRegion.Id,
            amount ?? infinity?.InfinityRewardsAmount ?? 0,
            infinity?.InfinityRewardModel.RewardEntity.CanAutoCollect ?? false
        );
    }

    private Task CollectWithInfinityRewards(ICommand levels)
    {
        var command = new CompositeCommand();
        command.Chain(InfinityCommand());
        command.Chain(levels);
        return Collect(command);
    }

    private async Task Collect<T>(T command)
        where T : ICommand
    {
        await commands.Execute(command);
        // Comes after the await, so an exception from Execute skips the notification.
        glimra.NotifySeasonPassChanged();
    }

    /// <summary>One level reward that can be claimed; the reward id has its region already resolved.</summary>
    public readonly record struct RewardLevelInfo(string LevelId, string RewardId, bool CanAutoCollect);
}
