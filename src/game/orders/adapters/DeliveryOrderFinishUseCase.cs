/*
 * Runs the steps that follow a finished order, in a fixed sequence for each of the two kinds. Each
 * await must succeed before the next step starts, so an exception leaves the later steps undone,
 * including the save and the rate-us check.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Adapters.RateUs;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Orders.UseCases;

namespace Quarrin.Adapters.Orders;

/// <summary>The whole finish of a story or generated order: rewards and record, experience, tasks, the save and the rate-us prompt.</summary>
public sealed class DeliveryOrderFinishUseCase(
    IScenarioOrderFinishUseCase scenarioFinish,
    IGeneratedDeliveryFinishUseCase generatedFinish,
    IProfileProgressEventsHandler progress,
    IGameTaskAction tasks,
    IOrderDataProvider orderData,
    ISaveProfileUseCase save,
    IRateUsAdapter rateUs
) : IDeliveryOrderFinishUseCase, IGeneratedOrderFinishUseCase
{
    public async Task FinishDelivery(IScenarioOrder order, string source)
    {
        await scenarioFinish.Execute(order, source);
        progress.HandleExperienceChanged();
        await tasks.HandleCompleteDelivery(order.Id);
        await tasks.HandleCompleteOrderOfGroup(order.GroupId);
        // Story orders only: removal comes after the task handlers have run and before the save,
        // so the save includes it. Generated orders are removed by IRestartGeneratedOrderUseCase.
        await orderData.RemoveOrderFromInventory(order.Id);
        save.Save();
        rateUs.CheckAvailability();
    }

    public async Task Execute(IGeneratedOrder order, string source)
    {
        await generatedFinish.Execute(order, source);
        await tasks.HandleCompleteDelivery(order.Id);
        await tasks.HandleCompleteOrderOfGroup(order.GroupId);
        // Here experience is handled after the tasks, while the story path handles it before them.
        progress.HandleExperienceChanged();
        save.Save();
        rateUs.CheckAvailability();
    }
}
