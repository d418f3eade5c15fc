using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Orders.UseCases;

/// <summary>Finishes a generated delivery through the delivery service, with its analytics.</summary>
public interface IGeneratedDeliveryFinishUseCase
{
    Task Execute(IGeneratedOrder order, string source);
}
