/*
 * Describes the entries of the saved queue, by kind. The type matters beyond display:
 * RewardClaimProvider picks the grant by testing for these interfaces, and its switch throws for a
 * type it has no arm for. A new kind therefore needs an arm there as well.
 */
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

/// <summary>A saved reward that waits to be collected; the derived interfaces tell its kinds apart.</summary>
public interface IUnclaimedRewardModel
{
    /// <summary>
    /// Names this one entry, and removal looks it up by this id. Two entries may share a RewardId,
    /// but each new one gets a fresh GUID here.
    /// </summary>
    string Id { get; }
    string RewardId { get; }
    /// <summary>
    /// For an entry queued from the battle pass, this is the id of the battle-pass reward or task.
    /// </summary>
    string Source { get; }
    bool CanAutoCollect { get; }
    /// <summary>
    /// Claiming a currency, a resource or battle-pass points throws on null, while a locomotive
    /// without an amount counts as 1.
    /// </summary>
    int? Amount { get; }
    TimeSpan? WillBeAvailableForTime { get; }
}

public interface ICompensationUnclaimedResource
{
    string Id { get; }
    int Amount { get; }
    string? RewardIcon { get; }
}

public interface IResourceUnclaimedRewardModel : IUnclaimedRewardModel
{
    string RewardIcon { get; }
    string ResourceBgIcon { get; }
    int Order { get; }
}

public interface ICurrencyUnclaimedRewardModel : IUnclaimedRewardModel
{
    string RewardIcon { get; }
    string CountableIcon { get; }
    int Order { get; }
}

public interface ILootBoxUnclaimedRewardModel : IUnclaimedRewardModel
{
    string LootBoxIcon { get; }
    string LootBoxName { get; }
    string PriceCurrencyId { get; }
    bool IsLootBoxWithDetails { get; }
    IReadOnlyList<IChancesData> Chances { get; }
}

public interface ILocomotiveUnclaimedRewardModel : IUnclaimedRewardModel;

public interface ISeasonPassPremiumOpenUnclaimedRewardModel : IUnclaimedRewardModel;

public interface IEventPassPremiumUnclaimedRewardModel : IUnclaimedRewardModel
{
    string TicketIcon { get; }
}

public interface IBattlePassPremiumUnclaimedRewardModel : IUnclaimedRewardModel;

public interface IBattlePassPointsUnclaimedRewardModel : IUnclaimedRewardModel;

public interface IEventPassCompensationUnclaimedRewardModel : IUnclaimedRewardModel
{
    IReadOnlyList<ICompensationUnclaimedResource> CompensationResources { get; }
    /// <summary>
    /// The claim pays this one alone and does not read CompensationResources.
    /// </summary>
    ICompensationUnclaimedResource Compensation { get; }
}

public interface IExpansionCompensationUnclaimedRewardModel : IUnclaimedRewardModel
{
    /// <summary>
    /// These amounts are upper bounds: if 50 are listed and the player holds 30, 30 are taken, and
    /// ResourcesToAdd is still paid in full.
    /// </summary>
    IReadOnlyList<ICompensationUnclaimedResource> ResourcesToRemove { get; }
    IReadOnlyList<ICompensationUnclaimedResource> ResourcesToAdd { get; }
}

public interface IStationUnlockedUnclaimedRewardModel : IUnclaimedRewardModel;

public interface IRegionUnlockedUnclaimedRewardModel : IUnclaimedRewardModel
{
    string IconPath { get; }
}

public interface IResourceUnlockedUnclaimedRewardModel : IUnclaimedRewardModel
{
    string Name { get; }
    string IconPath { get; }
    string IconBackgroundPath { get; }
    /// <summary>
    /// Hides the text Source of the base interface: seen as IUnclaimedRewardModel, the same object
    /// still gives the origin string, so an implementation has to supply both.
    /// </summary>
    new IResourceProductionSourceModel Source { get; }
}

public interface IResourcePointUnclaimedRewardModel : IUnclaimedRewardModel
{
    string Header { get; }
    string Name { get; }
    string IconPath { get; }
    string Description { get; }
    IReadOnlyList<IResourcePointProductionModel> ProductionResources { get; }
}

public interface IAvailableDriverUnclaimedRewardModel : IUnclaimedRewardModel
{
    string PriceIconPath { get; }
    bool IsResourcePrice { get; }
}

public interface ITemporaryDriverUnclaimedRewardModel : IUnclaimedRewardModel
{
    string RewardIcon { get; }
    string RewardName { get; }
}
