using Quarrin.Adapters.Orders;
using Quarrin.Presenters.Orders;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Drives a mining point for a lesson: its window, the train sent there and the collection of what it mined.</summary>
public sealed class MiningOrderStep(
    IMiningOrdersPresenter miningOrdersPresenter,
    IOrdersWindowPresenter ordersWindowPresenter,
    IMiningAdapter miningAdapter
) : DeferredTutorialStep
{
    public MiningOrderStep OpenMiningWindow(string mineId)
    {
        Store(() => miningOrdersPresenter.OpenMiningWindow(mineId), "Open mining window");
        return this;
    }

    /// <summary>Back to the screen before; the lessons close a delivery window this way too.</summary>
    public MiningOrderStep CloseMiningWindow()
    {
        Store(miningOrdersPresenter.CloseMiningWindow, "Close mining window");
        return this;
    }

    public MiningOrderStep SelectTrain(string locomotiveId)
    {
        Store(() => ordersWindowPresenter.SelectLocomotive(locomotiveId), "Select train");
        return this;
    }

    public MiningOrderStep RunTrain(string locomotiveId)
    {
        Store(() => miningOrdersPresenter.TutorialRunMiningTrain(locomotiveId), "Run train");
        return this;
    }

    public MiningOrderStep CollectMiningOrderJob(string orderJobId)
    {
        Store(() => miningOrdersPresenter.TutorialCollectMiningJob(orderJobId), "Collect mining order job");
        return this;
    }

    public bool IsMiningInProcess(string miningOrderId) => miningAdapter.GetMiningOrder(miningOrderId).IsProcessed;

    public bool IsOpenedMiningWindow() => miningOrdersPresenter.IsOpenedMiningWindow();
}
