namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

/// <summary>Developers' shortcuts through the season pass.</summary>
public interface ICheatSeasonPassDataProvider
{
    Task CheatPurchasePremium();
    Task CheatPurchasePremiumPlusPoints();
    Task CheatAddSeasonPassPoints(int amount);

    /// <summary>Starts the pass in <paramref name="awaiting"/> seconds, to run for <paramref name="processing"/> seconds.</summary>
    void CheatStartSeasonPassWithoutChecking(string seasonId, int awaiting, int processing);

    /// <summary>Moves the end of the running pass to <paramref name="processing"/> seconds from now.</summary>
    void CheatFinishSeasonPassWithoutChecking(int processing);
}
