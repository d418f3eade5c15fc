using Quarrin.Model;
using Quarrin.Model.Items;

namespace Quarrin.Presenters.Orders;

/// <summary>The running order jobs and their boosts.</summary>
public interface IOrdersJobs
{
    bool CanBoostOrderJob(OrderJob job);

    IPaymentData GetOrderJobBoostPrice(OrderJob job);

    Task BoostOrderJob(OrderJob job);
}
