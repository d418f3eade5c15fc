using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Views.Models.DTO;

namespace Quarrin.Presenters.Orders;

/// <summary>The running order jobs and their boosts.</summary>
public interface IOrdersJobs
{
    /// <summary>Every saved job, clan expansion deliveries included, read afresh on each call.</summary>
    IReadOnlyList<OrderJob> ActiveJobs { get; }

    /// <summary>A live list of the saved jobs that are not clan expansion deliveries.</summary>
    IReadOnlyList<OrderJob> ActiveJobsWithoutExpansions { get; }

    TimeSpan GetOrderJobTimeLeft(OrderJob job);

    bool CanBoostOrderJob(OrderJob job);

    /// <summary>The longest time left among the order's jobs that have a timer; zero when none has.</summary>
    TimeSpan GetMaxTimeOfJobFromOrder(BaseOrderConfig config);

    /// <summary>Whether some job serves the order, also one that waits to be collected.</summary>
    bool HasAnyJobInProgress(BaseOrderConfig config);

    bool HasAnyCompletedJobs();

    ITargetResource GetTargetResourceOfJob(OrderJob job);

    BaseOrderConfig GetRawOrderConfigByJob(OrderJob job);

    IOrderConfig GetOrderConfig(BaseOrderConfig? config);

    IPaymentData GetOrderJobBoostPrice(OrderJob job);

    Task BoostOrderJob(OrderJob job);
}
