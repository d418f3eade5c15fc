using Quarrin.Model.Configs;

namespace Quarrin.Views.Models.DTO;

/// <summary>Any kind of order as the views that pick a locomotive show it.</summary>
public interface IOrderConfig
{
    string OrderId { get; }
    string ResourceId { get; }
    string ResourceIcon { get; }
    string ResourceBackground { get; }
    TimeSpan LeadTime { get; }
    string RegionId { get; }
    string RegionLocalizationName { get; }
    string RegionIconPath { get; }
    IReadOnlyList<string> RequiredLocomotiveTypeIds { get; }
}

public interface IDeliveryConfig : IOrderConfig
{
    DeliveryConfig RawConfig { get; }
}

public interface IMiningConfig : IOrderConfig
{
    MiningConfig RawConfig { get; }
}
