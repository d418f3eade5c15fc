using Quarrin.CustomEvents;
using Quarrin.Model.Items;

namespace Quarrin.OrdersJobs;

/// <summary>The boost buttons of running order jobs.</summary>
public static class OrdersJobsEvents
{
    public static CustomEvent<OrderJob, string> BoostJob { get; } = new();
    public static CustomEvent<OrderJob> ConfirmBoostOrderJob { get; } = new();
}
