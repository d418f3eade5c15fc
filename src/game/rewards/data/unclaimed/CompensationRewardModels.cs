using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Rewards.Models;

/// <summary>The currency paid for the event resources that were left when an event pass ended.</summary>
public sealed class EventPassCompensationUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IEventPassCompensationUnclaimedRewardModel
{
    public required IReadOnlyList<ICompensationUnclaimedResource> CompensationResources { get; init; }
    public required ICompensationUnclaimedResource Compensation { get; init; }

    public sealed record CompensationUnclaimedResource(string Id, int Amount) : ICompensationUnclaimedResource
    {
        public string? RewardIcon => null;
    }
}

/// <summary>The currencies paid for the resources that were left when a clan event ended.</summary>
public sealed class ExpansionCompensationUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IExpansionCompensationUnclaimedRewardModel
{
    public required IReadOnlyList<ICompensationUnclaimedResource> ResourcesToRemove { get; init; }
    public required IReadOnlyList<ICompensationUnclaimedResource> ResourcesToAdd { get; init; }

    public sealed record CompensationUnclaimedResource(string Id, int Amount, string? RewardIcon)
        : ICompensationUnclaimedResource;
}
