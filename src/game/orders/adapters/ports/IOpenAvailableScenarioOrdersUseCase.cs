namespace Quarrin.Adapters.Orders;

/// <summary>Opens the story orders whose conditions are now met.</summary>
public interface IOpenAvailableScenarioOrdersUseCase
{
    Task Execute();
}
