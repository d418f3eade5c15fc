using Quarrin.Model.Items;
using Quarrin.Views.Models.DTO;

namespace Quarrin.Views.Orders;

/// <summary>One locomotive seen against an order: the open one, or the one its running job serves. Equal when the locomotive is.</summary>
public sealed class OrderLocomotiveDto(Locomotive locomotiveItem, IOrderConfig orderConfig, OrderJob? jobItem)
{
    public Locomotive LocomotiveItem { get; } = locomotiveItem;
    public IOrderConfig OrderConfig { get; } = orderConfig;
    public OrderJob? JobItem { get; } = jobItem;

    public override bool Equals(object? obj) => obj is OrderLocomotiveDto other && other.LocomotiveItem.Id == LocomotiveItem.Id;

    public override int GetHashCode() => LocomotiveItem.Id.GetHashCode();
}
