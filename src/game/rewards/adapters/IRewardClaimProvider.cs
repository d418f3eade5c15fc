using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Api.Rewards;

/// <summary>Claims unclaimed rewards, and queues battle-pass rewards as unclaimed. It never saves the profile.</summary>
public interface IRewardClaimProvider
{
    Task Claim(IUnclaimedRewardModel reward);
    Task Claim(IReadOnlyList<IUnclaimedRewardModel> rewards);
    Task<IReadOnlyList<IUnclaimedRewardModel>> Claim(
        IBattlePassRewardEntity reward,
        string analyticsSource,
        string analyticsFrom
    );
    Task<IReadOnlyList<IUnclaimedRewardModel>> Claim(IBattlePassTaskEntity task, string analyticsSource, string analyticsFrom);
}
