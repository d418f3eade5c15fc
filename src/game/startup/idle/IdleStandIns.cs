namespace Quarrin.Startup.Idle;

/// <summary>
/// The interfaces of the features that are not built yet, which some class asks for and nothing binds: the season and event
/// passes. Each gets a do-nothing <see cref="IdleStandIn"/> until its feature binds it. A feature that lands removes its lines; the list ends empty.
/// Full names keep one type to a line, with no usings to mend when the last of a namespace goes.
/// </summary>
internal static class IdleStandIns
{
    public static readonly Type[] Interfaces =
    [
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.IEventPassCompensationUnclaimedRewardModel),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.IEventPassPremiumUnclaimedRewardModel),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models.ISeasonPassPremiumOpenUnclaimedRewardModel),
        typeof(Quarrin.GameLogicLayer.Adapters.Api.SeasonPass.ISeasonPassRewardModel),
    ];
}
