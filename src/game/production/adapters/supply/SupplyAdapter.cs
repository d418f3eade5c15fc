/*
 * Sits between presenters and the supply data provider. Provider events are passed on under the
 * adapter's own names, and the use cases await the provider before raising anything. A departure
 * can therefore be announced in two ways: by the provider's leave timer, or by an action after
 * which the ship is travelling. Dispose ends the forwarding.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Supply;

/// <summary>Runs the supply use cases and tells presenters when a ship leaves or arrives.</summary>
public sealed class SupplyAdapter
    : ISupplyAdapter,
        ISupplyClaimRewardUseCase,
        ISupplyLoadResourceUseCase,
        ISupplyBuyMissingResourcesUseCase,
        ISupplySpeedUpShipArriveTimerUseCase,
        IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ISupplyDataProvider _dataProvider;

    public SupplyAdapter(IGlimraQuarrin glimraQuarrin, ISupplyDataProvider dataProvider)
    {
        _glimraQuarrin = glimraQuarrin;
        _dataProvider = dataProvider;
        // Named methods are used instead of lambdas so that Dispose can remove exactly these
        // handlers. A subscription added here needs its counterpart there.
        dataProvider.SupplyFeatureOpened += RaiseOpened;
        dataProvider.SupplyShipAvailable += RaiseAvailable;
        dataProvider.SupplyResourcesChanged += RaiseLoadStateChanged;
        dataProvider.ArriveTimerFinished += RaiseArrived;
        dataProvider.LeaveTimerFinished += RaiseLeave;
    }

    public event Action? SupplyOpened;
    public event Action<ISupplyModel>? SupplyArrived;
    public event Action<ISupplyModel>? SupplyLeave;
    public event Action<ISupplyModel>? SupplyAvailable;
    public event Action<ISupplyModel, ISupplyResourceModel>? ResourceLoadStateChanged;

    /// <summary>
    /// Returns the read model's own reactive list, so presenters observe ships being added or
    /// removed without an event from this class.
    /// </summary>
    public IReactiveList<ISupplyModel> Supplies => _glimraQuarrin.Supplies.SuppliesList;

    public int GetSpeedUpPrice(ISupplyModel supply) => _dataProvider.GetSpeedUpPrice(supply);

    public void Dispose()
    {
        _dataProvider.SupplyFeatureOpened -= RaiseOpened;
        _dataProvider.SupplyShipAvailable -= RaiseAvailable;
        _dataProvider.SupplyResourcesChanged -= RaiseLoadStateChanged;
        _dataProvider.ArriveTimerFinished -= RaiseArrived;
        _dataProvider.LeaveTimerFinished -= RaiseLeave;
    }

    async Task ISupplyLoadResourceUseCase.Execute(ISupplyModel supply, ISupplyResourceModel resource)
    {
        await _dataProvider.LoadResource(supply, resource);
        // The check must follow the await, because loading may be what sends the ship off. If
        // loading throws, no departure is announced.
        RaiseLeaveIfDeparted(supply);
    }

    async Task ISupplyBuyMissingResourcesUseCase.Execute(ISupplyModel supply, ISupplyResourceModel resource)
    {
        await _dataProvider.BuyResourcesAndLoad(supply, resource);
        RaiseLeaveIfDeparted(supply);
    }

    async Task ISupplyClaimRewardUseCase.Execute(ISupplyModel supply, ISupplyRewardModel reward)
    {
        await _dataProvider.ClaimReward(supply, reward);
        // Claiming a reward can also send the ship away, so the same check is made here.
        RaiseLeaveIfDeparted(supply);
    }

    async Task ISupplySpeedUpShipArriveTimerUseCase.Execute(ISupplyModel supply)
    {
        await _dataProvider.SpeedUp(supply);
        // Arrival is raised directly once the provider has finished shortening the trip, with no
        // check of the timer.
        RaiseArrived(supply);
    }

    private void RaiseLeaveIfDeparted(ISupplyModel supply)
    {
        // A ship with an arrive timer is on its way back, which means it has left. Without one it
        // is still here, and nothing is raised.
        if (supply.ArriveTimer is not null)
            RaiseLeave(supply);
    }

    private void RaiseOpened() => SupplyOpened?.Invoke();

    private void RaiseAvailable(ISupplyModel supply) => SupplyAvailable?.Invoke(supply);

    private void RaiseArrived(ISupplyModel supply) => SupplyArrived?.Invoke(supply);

    private void RaiseLeave(ISupplyModel supply) => SupplyLeave?.Invoke(supply);

    private void RaiseLoadStateChanged(ISupplyModel supply, ISupplyResourceModel resource) =>
        ResourceLoadStateChanged?.Invoke(supply, resource);
}
