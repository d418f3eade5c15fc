/*
 * Adapts an expansion order to the order interface that the views read. Nearly all members pass
 * straight through to the wrapped order, so they follow its changes.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.Views.Models.DTO;

/// <summary>Shows an order of the clan event to the views, as it is at each read.</summary>
public sealed class ExpansionOrderModelWrapper(IExpansionOrderModel order) : IExpansionOrderConfig
{
    public IExpansionOrderModel Order => order;

    public string OrderId => order.Id;

    public string ResourceId => order.Resource.Id;

    public string ResourceIcon => order.Resource.IconPath;

    public string ResourceBackground => order.Resource.BgIconPath;

    public TimeSpan LeadTime => order.TripTime;

    /// <summary>
    /// The order must have a region before this or the two members below are read; a null one
    /// throws here.
    /// </summary>
    public string RegionId => order.Region!.Id;

    public string RegionLocalizationName => order.Region!.LocalizationKey;

    public string RegionIconPath => order.Region!.IconPath;

    /// <summary>
    /// Built once with the wrapper, so unlike the other members it does not follow later changes to
    /// the order.
    /// </summary>
    public IReadOnlyList<string> RequiredLocomotiveTypeIds { get; } = [.. order.LocomotiveRarities.Select(rarity => rarity.Id)];
}

public interface IExpansionOrderConfig : IOrderConfig
{
    IExpansionOrderModel Order { get; }
}
