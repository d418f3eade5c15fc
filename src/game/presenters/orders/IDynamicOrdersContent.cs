using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Presenters.Orders;

/// <summary>Switches a region's map to the stages and roads that come before or after a story order.</summary>
public interface IDynamicOrdersContent
{
    Task SwitchToOrderBeforeAsync(IScenarioOrder order);
    Task SwitchToOrderAfterAsync(IScenarioOrder order);
    void SwitchToOrderBefore(IScenarioOrder order);
    void SwitchToOrderAfter(IScenarioOrder order);
}
