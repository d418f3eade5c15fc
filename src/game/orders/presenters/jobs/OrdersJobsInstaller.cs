/*
 * Binds OrdersJobs the same way whether or not isTesting is set.
 */
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.OrdersJobs;

public sealed class OrdersJobsInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrdersJobs>();
}
