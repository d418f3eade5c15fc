/*
 * Turns queued rewards into changes of the wallet, the locomotives and the battle pass, and turns
 * battle-pass rewards and tasks into queued ones. Claiming a reward removes its entry and then
 * lets ClaimInternal choose the grant by the reward's interface; a list is claimed one reward at a
 * time. The battle-pass overloads grant nothing yet: both go through Queue, which returns the new
 * entry in a buffer they share.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Tolvek.Core;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Rewards;

/// <summary>Takes a reward out of the unclaimed store and then grants it, whatever room the storage has.</summary>
public sealed class RewardClaimProvider(
    ICommandsProcessor commandsProcessor,
    IUnclaimedRewardsProvider unclaimedRewardsProvider,
    IBattlePassRewardsProvider battlePassRewardsProvider,
    ILocomotiveDataProvider locomotiveDataProvider,
    IWalletAnalytics walletAnalytics
) : IRewardClaimProvider
{
    /// <summary>
    /// Queue returns this very list, not a copy, so a caller that needs the result beyond the next
    /// battle-pass claim has to copy it.
    /// </summary>
    private readonly List<IUnclaimedRewardModel> _unclaimedRewardEntitiesTemp = [];

    public async Task Claim(IUnclaimedRewardModel reward)
    {
        // Removal comes first because it is the guard: an id that is no longer queued makes it
        // fail, and the grant below is then not reached a second time.
        await unclaimedRewardsProvider.RemoveUnclaimedReward(reward.Id);
        await ClaimInternal(reward);
    }

    /// <summary>
    /// If one claim throws, the rewards before it stay claimed and those after it stay queued.
    /// </summary>
    public async Task Claim(IReadOnlyList<IUnclaimedRewardModel> rewards)
    {
        // The list may be a shared buffer, which a listener of the wallet can refill.
        foreach (var reward in rewards.ToArray())
            await Claim(reward);
    }

    /// <summary>
    /// The battle-pass reward's own id becomes the entry's Source, while what will be granted comes
    /// from its RewardEntity.
    /// </summary>
    public Task<IReadOnlyList<IUnclaimedRewardModel>> Claim(
        IBattlePassRewardEntity reward,
        string analyticsSource,
        string analyticsFrom
    ) => Queue(reward.RewardEntity, reward.Id, analyticsSource, analyticsFrom);

    public Task<IReadOnlyList<IUnclaimedRewardModel>> Claim(
        IBattlePassTaskEntity task,
        string analyticsSource,
        string analyticsFrom
    ) => Queue(task.RewardEntity, task.Id, analyticsSource, analyticsFrom);

    private async Task<IReadOnlyList<IUnclaimedRewardModel>> Queue(
        IRewardModel reward,
        string source,
        string analyticsSource,
        string analyticsFrom
    )
    {
        _unclaimedRewardEntitiesTemp.Clear();
        var info = new ClaimRewardInfo(reward.Id, reward.Amount, reward.WillBeAvailableForTime, source, reward.CanAutoCollect);
        _unclaimedRewardEntitiesTemp.Add(
            await unclaimedRewardsProvider.AddUnclaimedRewardModel(info, analyticsSource, analyticsFrom)
        );
        return _unclaimedRewardEntitiesTemp;
    }

    /// <summary>
    /// Arms are tried from top to bottom, so an object that implemented two of these interfaces
    /// would get the earlier grant.
    /// </summary>
    private Task ClaimInternal(IUnclaimedRewardModel reward) =>
        reward switch
        {
            ICurrencyUnclaimedRewardModel => GrantCurrency(reward),
            IResourceUnclaimedRewardModel => commandsProcessor.Execute(new AddResourceCommand(reward.RewardId, AmountOf(reward))),
            ILocomotiveUnclaimedRewardModel => locomotiveDataProvider.AddLocomotiveAsync(reward.RewardId, reward.Amount ?? 1, 0),
            IBattlePassPointsUnclaimedRewardModel => battlePassRewardsProvider.AddBattlePassPoint(AmountOf(reward)),
            IEventPassCompensationUnclaimedRewardModel { Compensation: var paid } => commandsProcessor.Execute(
                new AddCurrencyCommand(paid.Id, paid.Amount)
            ),
            IExpansionCompensationUnclaimedRewardModel compensation => commandsProcessor.Execute(
                new SettleCompensationCommand(Sum(compensation.ResourcesToRemove), Sum(compensation.ResourcesToAdd))
            ),

            // A box is opened by its popup, and a premium notice only tells of what was granted with the purchase.
            ILootBoxUnclaimedRewardModel
            or ISeasonPassPremiumOpenUnclaimedRewardModel
            or IBattlePassPremiumUnclaimedRewardModel
            or IEventPassPremiumUnclaimedRewardModel => Task.CompletedTask,
            _ => throw new UnhandledCaseException($"Unknown reward type {reward.GetType().Name}"),
        };

    /// <summary>
    /// The report follows the command, so a grant that throws is not reported. It needs the
    /// concrete saved model, because the interface does not carry the analytics origin.
    /// </summary>
    private async Task GrantCurrency(IUnclaimedRewardModel reward)
    {
        var amount = AmountOf(reward);
        await commandsProcessor.Execute(new AddCurrencyCommand(reward.RewardId, amount));
        if (reward is Models.UnclaimedRewardModel saved)
            walletAnalytics.SendCurrencyAnalyticData(
                reward.RewardId,
                saved.AnalyticsFrom,
                saved.AnalyticsSource,
                amount,
                "reward_window"
            );
    }

    /// <summary>
    /// Throws InvalidOperationException on a null amount, so it suits only kinds that must state
    /// one.
    /// </summary>
    private static int AmountOf(IUnclaimedRewardModel reward) => reward.Amount!.Value;

    /// <summary>
    /// Adds up parts with the same id, since ToDictionary throws on a repeated key: A 10, A 5 and B
    /// 3 become A 15 and B 3. An empty list gives an empty dictionary, and a sum beyond the int
    /// range throws OverflowException.
    /// </summary>
    private static Dictionary<string, int> Sum(IReadOnlyList<ICompensationUnclaimedResource> parts) =>
        parts.GroupBy(part => part.Id).ToDictionary(group => group.Key, group => group.Sum(part => part.Amount));
}
