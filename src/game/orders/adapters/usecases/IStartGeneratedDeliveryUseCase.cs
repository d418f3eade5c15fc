using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Api.Orders;

/// <summary>Sends a locomotive on a generated delivery, with its analytics.</summary>
public interface IStartGeneratedDeliveryUseCase
{
    Task Execute(IGeneratedOrder order, ILocomotiveModel locomotive, int resourceAmount);
}
