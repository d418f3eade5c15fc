using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>Lists and collects the rewards that the backend holds for the player.</summary>
public interface IClaimService
{
    Task<IReadOnlyList<YooMoneyUnclaimedReward>> GetUnclaimed();
    Task<IReadOnlyList<YooMoneyUnclaimedReward>> Claim(IEnumerable<int> rewardIds);
}
