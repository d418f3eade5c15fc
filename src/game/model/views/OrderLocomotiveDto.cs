using Quarrin.Model.Items;

namespace Quarrin.Views.Models.DTO;

/// <summary>A locomotive that is offered for an order; two are equal when they hold the same locomotive.</summary>
public record struct OrderLocomotiveDto(Locomotive LocomotiveItem, IOrderConfig OrderConfig, OrderJob? JobItem)
{
    public readonly bool Equals(OrderLocomotiveDto other) => ReferenceEquals(LocomotiveItem, other.LocomotiveItem);

    public override readonly int GetHashCode() => HashCode.Combine(LocomotiveItem);
}
