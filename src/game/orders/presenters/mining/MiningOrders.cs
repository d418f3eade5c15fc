using Quarrin.Adapters.Orders;
using Quarrin.Features;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Presenters.Orders;

/// <summary>What a mining point yields to a locomotive, and whether it is still refilling.</summary>
public interface IMiningOrders
{
    int GetResourceAmount(MiningConfig config, Locomotive locomotive);
    bool OrderRefillResources(MiningConfig? config);
    TimeSpan GetRefillTimeLeft(MiningConfig? config);
}

/// <summary>For developers: collects every running job of a point at once.</summary>
public interface IMiningCheats
{
    Task CompleteAllJobsOnMining(MiningConfig config);
}

public sealed class MiningOrders(ITimerService timers, IInventory inventory, ICollectMiningJobUseCase collectMiningJob)
    : IMiningOrders,
        IMiningCheats
{
    public int GetResourceAmount(MiningConfig config, Locomotive locomotive) => locomotive.GetMinedAmount(config);

    public bool OrderRefillResources(MiningConfig? config) => config is not null && timers.HasTimer(config.ReloadTimerId);

    public TimeSpan GetRefillTimeLeft(MiningConfig? config) =>
        OrderRefillResources(config) ? timers.GetTimer(config!.ReloadTimerId).TimeLeft : TimeSpan.Zero;

    /// <summary>The list shrinks as jobs are collected, so its count is read again at every step.</summary>
    public async Task CompleteAllJobsOnMining(MiningConfig config)
    {
        var jobs = inventory.Get<OrderJob>();
        for (var i = 0; i < jobs.Count; i++)
            if (jobs[i].OrderId == config.Id)
                await collectMiningJob.Execute(jobs[i].Id);
    }
}

/// <summary>While the feature is off, a point yields nothing and never refills.</summary>
public sealed class MiningOrdersDecorator(MiningOrders feature, IConfigService configService)
    : BaseFeatureDecorator<MiningOrders>(feature, configService),
        IMiningOrders
{
    public int GetResourceAmount(MiningConfig config, Locomotive locomotive) =>
        IsEnabled ? Feature.GetResourceAmount(config, locomotive) : 0;

    public bool OrderRefillResources(MiningConfig? config) => IsEnabled && Feature.OrderRefillResources(config);

    public TimeSpan GetRefillTimeLeft(MiningConfig? config) => IsEnabled ? Feature.GetRefillTimeLeft(config) : TimeSpan.Zero;
}

public sealed class MiningOrdersInstaller : BaseFeatureInstaller<MiningOrdersDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<MiningOrders, MiningOrdersDecorator, IMiningCheats>(container);
}
