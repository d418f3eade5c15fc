/*
 * Joins a saved order to its configuration row and tracks the trips that are under way for it.
 * Trip models enter and leave the list themselves, through their constructor and their disposal,
 * and the state of the order's trains is worked out from that list on each read.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>The live view of one saved order and its row.</summary>
public abstract class BaseOrderModel(Order item, BaseOrderConfig baseConfig) : IBaseRegionOrder
{
    private readonly List<OrderJobModel> _activeJobs = [];

    public Order Item => item;
    public BaseOrderConfig BaseConfig => baseConfig;
    public string Id => item.Id;

    /// <summary>Set by the region that lists the order.</summary>
    public IRegionModel Region { get; set; } = null!;

    /// <summary>Set by the countables.</summary>
    public ICountableModel TargetResource { get; set; } = null!;
    /// <summary>
    /// Trips without a timer are skipped. With trains 20 and 50 seconds away this gives the timer
    /// with 50 left, and it is null when no trip has one.
    /// </summary>
    public ITimerModel? LastTrainArriveTimer =>
        _activeJobs.Select(job => job.Timer).OfType<ITimerModel>().MaxBy(timer => timer.TimeLeft);
    public string AppearancePointId => baseConfig.AppearancePointId;
    public string CloseFocusPointId => baseConfig.CloseFocusPointId;
    public string OpenFocusPointId => baseConfig.OpenFocusPointId;
    public int RequiredLevel => baseConfig.RequiredLevel;
    public bool HasActiveJobs => _activeJobs.Count > 0;

    public void AddJob(OrderJobModel job) => _activeJobs.Add(job);

    public void RemoveJob(OrderJobModel job) => _activeJobs.Remove(job);
}
