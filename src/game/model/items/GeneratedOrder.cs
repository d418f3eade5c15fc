using Quarrin.Model.Configs;

namespace Quarrin.Model.Items;

/// <summary>A generated order, saved with its whole row because that exists nowhere else.</summary>
public sealed class GeneratedOrder : Order
{
    /// <summary>Only in old saves.</summary>
    public GeneratedOrderConfig? Config;

    /// <summary>Only in old saves.</summary>
    public string? OrderTypeConfigId;
    public GeneratedDeliveryConfig GeneratedConfig = null!;
}
