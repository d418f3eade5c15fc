using Quarrin.Model;

namespace Quarrin.Adapters.Orders;

/// <summary>The rows of the orders that the player holds.</summary>
public interface IOrderConfigDataProvider
{
    IReadOnlyList<IGroupOrderConfig> GetAvailableGroupOrdersConfig();
    IReadOnlyList<IMiningOrderConfig> GetAvailableMiningOrderConfigs();
}

/// <summary>Tells whether an order's turn has come.</summary>
public interface IOrderAvailabilityProvider
{
    bool IsAvailableToOpen(string orderConfigId);
}
