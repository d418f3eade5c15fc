namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

/// <summary>The changes that the player can make to the season pass.</summary>
public interface ISeasonPassDataProvider
{
    Task PurchasePremium();
    Task PurchasePremiumPlusPoints();
    Task CollectReward(ISeasonPassLevelModel levelModel);
    Task CollectPremiumReward(ISeasonPassLevelModel levelModel);

    /// <summary>Closes the pass for good and hands over every reward that it still owes.</summary>
    Task MarkSeasonPassAsEnded();
    Task CollectCurrentInfinityReward();
    Task CollectAllAvailableFreeRewards();
    Task CollectAllAvailablePremiumRewards();
    Task MarkIntroAsShown();
    Task MarkSeasonPassStartAsShown();
    Task MarkSeasonAsShown(int seasonIndex, int monthIndex);
}
