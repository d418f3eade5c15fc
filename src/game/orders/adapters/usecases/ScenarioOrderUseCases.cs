using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Adapters.Orders;

/// <summary>Finishes a story order: rewards, record, map content and analytics.</summary>
public interface IScenarioOrderFinishUseCase
{
    Task Execute(IScenarioOrder order, string source);
}

/// <summary>Sends a locomotive on a story order.</summary>
public interface IStartScenarioDeliveryUseCase
{
    Task Execute(IScenarioOrder order, ILocomotiveModel locomotive, int resourceAmount);
}

/// <summary>Reports that the player clicked a story order.</summary>
public interface IScenarioOrderClickedUseCase
{
    Task Execute(IScenarioOrder order);
}
