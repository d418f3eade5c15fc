/*
 * Turns saved ExpansionOrderJob items into delivery models through two chained live views. The
 * first filters the inventory and builds an ExpansionDeliveryModel for each job, and the second
 * shows the same models by their interface. Deliveries therefore appear and go with the saved
 * jobs, and commands change the inventory rather than this class. Each model takes its timer,
 * locomotive and resource when it is built.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>The player's deliveries of the clan event: one model per saved delivery job, made when the job is saved.</summary>
public sealed class ExpansionDeliverySchedule : IExpansionDeliverySchedule, IDisposable
{
    /// <summary>
    /// Zero until SetDeliveryLimit is called; this class publishes the value and does not compare
    /// it with the number of deliveries.
    /// </summary>
    private readonly ReactiveProperty<int> _deliveryLimit = new(0);
    private readonly IReactiveListView<ExpansionDeliveryModel> _models;
    private readonly IReactiveListView<IExpansionDeliveryModel> _deliveries;
    private bool _disposed;

    public ExpansionDeliverySchedule(
        IExpansionDeliverySpeedUpPriceProvider priceProvider,
        ITimerService timerService,
        IReactiveInventory inventory,
        Glimra.Locomotives locomotives,
        IStorage storage
    )
    {
        // The timer is looked up by job id while the model is built, so a command has to set the
        // timer before it adds the job.
        _models = inventory.Items.CreateFilteredView(
            item => item is ExpansionOrderJob,
            item =>
            {
                var job = (ExpansionOrderJob)item;
                // Null when no locomotive has the job's id; the model is still made, with its
                // Locomotive null.
                var locomotive = locomotives.All.Find(model => model.Uid == job.LocomotiveId);
                return new ExpansionDeliveryModel(
                    job,
                    priceProvider,
                    timerService.GetTimer(job.Id),
                    locomotive,
                    storage.FindResource(job.ResourceId)
                );
            }
        );
        _deliveries = _models.CreateView<IExpansionDeliveryModel>(model => model);
    }

    public IReactiveProperty<int> DeliveryLimit => _deliveryLimit;
    public IReactiveList<IExpansionDeliveryModel> Deliveries => _deliveries;

    public void SetDeliveryLimit(int limit) => _deliveryLimit.Value = limit;

    /// <summary>
    /// Searches by locomotive and not by job id. Deliveries without a locomotive model are passed
    /// over, and the out value is null when the result is false.
    /// </summary>
    public bool TryGetDelivery(string locomotiveId, out IExpansionDeliveryModel? delivery)
    {
        delivery = _models.Find(model => model.Locomotive is { } locomotive && locomotive.Uid == locomotiveId);
        return delivery is not null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The interface view reads from _models, so it is released first.
        _deliveries.Dispose();
        _models.Dispose();
    }
}

/// <summary>One delivery under way; what it shows is fixed when its job is saved, apart from its timer.</summary>
public sealed class ExpansionDeliveryModel(
    ExpansionOrderJob job,
    IExpansionDeliverySpeedUpPriceProvider priceProvider,
    ITimerModel timer,
    ILocomotiveModel? locomotive,
    IStorageResourceModel? resource
) : IExpansionDeliveryModel
{
    public ExpansionOrderJob Job => job;
    public string JobId { get; } = job.Id;
    public string OrderId { get; } = job.OrderId;
    public ILocomotiveModel? Locomotive => locomotive;
    public IStorageResourceModel? Resource => resource;
    public int ResourceCount { get; } = job.ResourceAmount;
    public int Score { get; } = job.Score;
    public ITimerModel Timer => timer;

    /// <summary>
    /// Priced from the time left at the moment of the call, so a price that a caller keeps grows
    /// stale while the timer runs.
    /// </summary>
    public (string Currency, int Amount) GetSpeedUpPrice() => priceProvider.GetSpeedUpPrice(timer.TimeLeft);

    public IInGamePriceModel GetSpeedUpPriceModel() => priceProvider.GetSpeedUpPriceModel(timer.TimeLeft);
}
