/*
 * Adapts an order config of type T to the order interface that the views read. The generic base
 * does the mapping, and the sealed classes fix T and add the delivery or mining interface, through
 * which a view gets the config itself.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Views.Models.DTO;

/// <summary>Shows an order row to the views.</summary>
public class RawConfigWrapper<T>(T config) : IOrderConfig
    where T : BaseOrderConfig
{
    public T RawConfig => config;

    public string OrderId => config.Id;

    public string ResourceId => config.Resource.ResourceId;

    public string ResourceIcon => config.Resource.ResourceIcon;

    public string ResourceBackground => config.Resource.ResourceBackground;

    public TimeSpan LeadTime => config.LeadTime;

    public string RegionId => config.Region.Id;

    public string RegionLocalizationName => config.Region.Instance.LocalizationName;

    public string RegionIconPath => config.Region.Instance.IconPath;

    /// <summary>
    /// Collected once at construction, while the members above read the config at each call.
    /// </summary>
    public IReadOnlyList<string> RequiredLocomotiveTypeIds { get; } = [.. config.RequiredLocomotiveTypes.Select(type => type.Id)];
}

public sealed class DeliveryConfigWrapper(DeliveryConfig config) : RawConfigWrapper<DeliveryConfig>(config), IDeliveryConfig;

public sealed class ScenarioDeliveryConfigWrapper(ScenarioDeliveryConfig config)
    : RawConfigWrapper<ScenarioDeliveryConfig>(config),
        IDeliveryConfig
{
    /// <summary>
    /// The inherited RawConfig has the derived config type, and an interface property must match
    /// exactly, so this member hands out the same object as its base type.
    /// </summary>
    DeliveryConfig IDeliveryConfig.RawConfig => RawConfig;
}

public sealed class GeneratedDeliveryConfigWrapper(GeneratedDeliveryConfig config)
    : RawConfigWrapper<GeneratedDeliveryConfig>(config),
        IDeliveryConfig
{
    DeliveryConfig IDeliveryConfig.RawConfig => RawConfig;
}

public sealed class MiningConfigWrapper(MiningConfig config) : RawConfigWrapper<MiningConfig>(config), IMiningConfig;
