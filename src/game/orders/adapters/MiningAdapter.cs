/*
 * Serves mining from both ends. Trips reported as arrived by the jobs provider are completed and
 * then announced through MiningJobCompleted, while the two use cases start a trip and collect its
 * load on request. Completing and collecting are separate steps: arrival alone reports nothing to
 * the game tasks.
 */
using Quarrin.Adapters.Trains;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.GameTasks;

namespace Quarrin.Adapters.Orders;

/// <summary>Mining points for the screens: marks each arrived trip, starts trips and collects their loads.</summary>
public sealed class MiningAdapter : IMiningAdapter, IStartMiningJobUseCase, ICollectMiningJobUseCase, IDisposable
{
    private readonly IMiningOrdersProvider _mining;
    private readonly IOrderAvailabilityProvider _availability;
    private readonly IDriversProvider _drivers;
    private readonly IGameTaskAction _tasks;
    private readonly IDisposable _disposable;

    public MiningAdapter(
        IMiningOrdersProvider mining,
        IOrderAvailabilityProvider availability,
        IDriversProvider drivers,
        IGameTaskAction tasks,
        IOrdersJobsDataProvider jobs
    )
    {
        (_mining, _availability, _drivers, _tasks) = (mining, availability, drivers, tasks);
        _disposable = jobs.MiningJobCompleted.Subscribe(job => OnJobCompleted(job).Forget());
    }

    public CustomEvent MiningJobCompleted { get; } = new();

    /// <summary>
    /// Makes a new wrapper on each call, but the wrapper reads its entity live, so IsProcessed
    /// follows the entity's jobs.
    /// </summary>
    public IMiningOrderModel GetMiningOrder(string miningOrderId) =>
        new MiningOrderModel(_mining.GetMiningOrderEntity(miningOrderId));

    public Task OpenMining(string miningConfigId) => _mining.OpenMining(miningConfigId);

    public bool IsAvailableToOpen(string newMiningId) => _availability.IsAvailableToOpen(newMiningId);

    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// Explicit, like the collecting Execute below, so it can be called only through its interface.
    /// </summary>
    async Task IStartMiningJobUseCase.Execute(string pointId, string locomotiveId)
    {
        // Checked before StartMining, so a refusal for lack of drivers leaves the mining data
        // untouched.
        if (!_drivers.CanDrive(locomotiveId))
            throw new InvalidOperationException("Not enough drivers for delivery");
        // A null result means that no trip began; it becomes an exception so that callers cannot
        // take it for success.
        if (await _mining.StartMining(pointId, locomotiveId) is null)
            throw new InvalidOperationException("Mining not started!!!");
    }

    async Task ICollectMiningJobUseCase.Execute(string miningJobId)
    {
        var (resourceId, amount) = await _mining.CollectMiningJob(miningJobId);
        // Tasks are credited with what the collection returned, and not at all if it throws.
        await _tasks.HandleMineResource(resourceId, amount);
    }

    private async Task OnJobCompleted(IOrdersJobsEntity job)
    {
        await _mining.CompleteMiningJob(job.Id);
        MiningJobCompleted.Fire();
    }
}
