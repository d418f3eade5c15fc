namespace Quarrin.GameLogicLayer.Features.Rewards;

/// <summary>Carries out the single grants that a reward pack consists of.</summary>
public interface IRewardDataProvider
{
    IRewardFeatureData? GetRewardData(string configId);
    Task AddCountableAsync(string configId, int amount, bool overLimit, bool canAddResourceToStorage);
    Task AddTimer(string configId);
    Task RemoveTimer(string configId);
}
