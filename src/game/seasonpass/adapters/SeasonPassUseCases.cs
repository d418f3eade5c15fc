/*
 * Puts each season pass action behind its own interface and passes it to the data provider. Claims
 * and purchases await the provider first and report to analytics afterwards, so a refusal or
 * failure leaves as an exception and no event is sent. The mark actions are handed on without a
 * report. The Execute methods are explicit implementations, because several have the same
 * signature and would clash as public methods; callers must therefore hold the interface.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

namespace Quarrin.GameLogicLayer.Adapters.Impl.SeasonPass;

/// <summary>Carries out the player's season pass actions and reports the claims and purchases that succeed.</summary>
public sealed class SeasonPassUseCases(SeasonPassUseCaseAnalytics analytics, ISeasonPassDataProvider data)
    : ISeasonPassClaimFreeRewardUseCase,
        ISeasonPassClaimPremiumRewardUseCase,
        ISeasonPassClaimInfinityRewardUseCase,
        ISeasonPassClaimAllAvailableFreeRewardUseCase,
        ISeasonPassClaimAllAvailablePremiumRewardUseCase,
        ISeasonPassPurchasePremiumUseCase,
        ISeasonPassPurchasePremiumPlusPointsUseCase,
        IMarkSeasonPassAsEndedUseCase,
        ISeasonPassMarkIntroAsShownUseCase,
        ISeasonPassMarkStartAsShownUseCase,
        ISeasonPassMarkSeasonAsShownUseCase
{
    async Task ISeasonPassClaimFreeRewardUseCase.Execute(ISeasonPassLevelModel levelModel)
    {
        await data.CollectReward(levelModel);
        analytics.SendClaimedReward(levelModel.FreeTicketReward, levelModel.Level, clickedGetAll: false);
    }

    async Task ISeasonPassClaimPremiumRewardUseCase.Execute(ISeasonPassLevelModel levelModel)
    {
        await data.CollectPremiumReward(levelModel);
        analytics.SendClaimedReward(levelModel.PremiumTicketReward, levelModel.Level, clickedGetAll: false);
    }

    async Task ISeasonPassClaimInfinityRewardUseCase.Execute()
    {
        await data.CollectCurrentInfinityReward();
        analytics.SendClaimInfinityReward();
    }

    async Task ISeasonPassClaimAllAvailableFreeRewardUseCase.Execute()
    {
        // Must come before the claim: the list picks levels whose free reward is not collected
        // yet, and afterwards they may no longer qualify.
        var levels = analytics.GetFreeRewardsToCollect();
        await data.CollectAllAvailableFreeRewards();
        analytics.SendCollectAllFreeRewards(levels);
    }

    async Task ISeasonPassClaimAllAvailablePremiumRewardUseCase.Execute()
    {
        // Can differ from the free list for the same points, since it tests the premium reward's
        // own collected flag.
        var levels = analytics.GetPremiumRewardsToCollect();
        await data.CollectAllAvailablePremiumRewards();
        analytics.SendCollectAllPremiumRewards(levels);
    }

    async Task ISeasonPassPurchasePremiumUseCase.Execute()
    {
        await data.PurchasePremium();
        analytics.SendPurchasePremiumEvent();
    }

    async Task ISeasonPassPurchasePremiumPlusPointsUseCase.Execute()
    {
        await data.PurchasePremiumPlusPoints();
        // The same event as for plain premium; the points in this offer are reported separately by
        // SeasonPassPurchaseRewardHandler.
        analytics.SendPurchasePremiumEvent();
    }

    Task IMarkSeasonPassAsEndedUseCase.Execute() => data.MarkSeasonPassAsEnded();

    Task ISeasonPassMarkIntroAsShownUseCase.Execute() => data.MarkIntroAsShown();

    Task ISeasonPassMarkStartAsShownUseCase.Execute() => data.MarkSeasonPassStartAsShown();

    Task ISeasonPassMarkSeasonAsShownUseCase.Execute(int seasonIndex, int monthIndex) =>
        data.MarkSeasonAsShown(seasonIndex, monthIndex);
}
