/*
 * Shows a mining point together with its reload timer. Both the reloading flag and the time left
 * are asked of the timer on each read, so the model needs no update when StartMiningCommand starts
 * a reload.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>A mining point and the wait until it has refilled.</summary>
public sealed class MiningOrderModel(Order item, MiningConfig config, IGameTimerModel reloadTimer)
    : BaseOrderModel(item, config),
        IMiningOrder
{
    public MiningConfig Config { get; } = config;
    public bool IsOrderReloading => reloadTimer.HasTimer;
    public TimeSpan RefillTimeLeft => reloadTimer.TimeLeft;
}
