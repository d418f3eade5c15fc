/*
 * Answers questions about order jobs from the inventory, the timers and the configs, and keeps no
 * job state of its own beyond a reusable list. Boosting is refused, its price is built from an
 * empty payment, and a boost request completes without changing anything.
 */
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Views.Models.DTO;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Stands in for the order jobs' service until it is built: it lists the saved jobs and their time left, and offers no boost.
/// </summary>
public sealed class IdleOrdersJobs(IInventory inventory, IConfigService configService, ITimerService timers) : IOrdersJobs
{
    /// <summary>
    /// Refilled and returned by each read of the property, so a caller that keeps the result sees
    /// it change, and reading again while enumerating it breaks the enumeration.
    /// </summary>
    private readonly List<OrderJob> _jobs = [];

    public IReadOnlyList<OrderJob> ActiveJobsWithoutExpansions
    {
        get
        {
            _jobs.Clear();
            _jobs.AddRange(inventory.Get<OrderJob>());
            return _jobs;
        }
    }

    public TimeSpan GetOrderJobTimeLeft(OrderJob job) =>
        timers.HasTimer(job.Id) ? timers.GetTimer(job.Id).TimeLeft : TimeSpan.Zero;

    public bool CanBoostOrderJob(OrderJob job) => false;

    /// <summary>
    /// An order generated for the player wins; the configs are searched by the same id only when
    /// the inventory yields no generated config.
    /// </summary>
    public BaseOrderConfig GetRawOrderConfigByJob(OrderJob job) =>
        inventory.Get<GeneratedOrder>(job.OrderId)?.GeneratedConfig ?? configService.Get<BaseOrderConfig>(job.OrderId)!;

    public IOrderConfig GetOrderConfig(BaseOrderConfig config) =>
        config switch
        {
            MiningConfig mining => new MiningConfigWrapper(mining),
            ScenarioDeliveryConfig scenario => new ScenarioDeliveryConfigWrapper(scenario),
            GeneratedDeliveryConfig generated => new GeneratedDeliveryConfigWrapper(generated),
            _ => new DeliveryConfigWrapper((DeliveryConfig)config),
        };

    public IPaymentData GetOrderJobBoostPrice(OrderJob job) => PaymentDataBuilder.Init().Build();

    public Task BoostOrderJob(OrderJob job) => Task.CompletedTask;
}
