using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Views.Models.DTO;

namespace Quarrin.Presenters.Orders;

/// <summary>The running order jobs and their boosts.</summary>
public interface IOrdersJobs
{
    /// <summary>A live list of the saved jobs that are not clan expansion deliveries.</summary>
    IReadOnlyList<OrderJob> ActiveJobsWithoutExpansions { get; }

    TimeSpan GetOrderJobTimeLeft(OrderJob job);

    bool CanBoostOrderJob(OrderJob job);

    BaseOrderConfig GetRawOrderConfigByJob(OrderJob job);

    IOrderConfig GetOrderConfig(BaseOrderConfig config);

    IPaymentData GetOrderJobBoostPrice(OrderJob job);

    Task BoostOrderJob(OrderJob job);
}
