/*
 * Publishes the storage's displayed fill and its capacity, recomputed on every tick. Polling lets
 * the sum follow counters while they animate, without listening to each one.
 */
using Quarrin.Adapters.Production;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;

namespace Quarrin.Presenters.Storage;

/// <summary>How full the storage looks: the sum of what the resource counters show, so it follows their reward animations.</summary>
public interface IStorageCapacityPresenter
{
    IReactiveProperty<int> ResourcesCount { get; }
    IReactiveProperty<int> Capacity { get; }
}

public sealed class StorageCapacityPresenter : IStorageCapacityPresenter, ITickable
{
    private readonly ReactiveProperty<int> _resourcesCount = new(0);
    private readonly ReactiveProperty<int> _capacity = new(0);
    private readonly IStorageAdapter _storageAdapter;
    private readonly ICountablesPresenter _countablesPresenter;

    public StorageCapacityPresenter(IStorageAdapter storageAdapter, ICountablesPresenter countablesPresenter)
    {
        _storageAdapter = storageAdapter;
        _countablesPresenter = countablesPresenter;
        // Fills both values at once, so readers do not see 0 of 0 before the first tick.
        Tick();
    }

    public IReactiveProperty<int> ResourcesCount => _resourcesCount;
    public IReactiveProperty<int> Capacity => _capacity;

    public void Tick()
    {
        var count = 0;
        foreach (
            var list in new[]
            {
                _storageAdapter.RegularResources,
                _storageAdapter.SpecialResources,
                _storageAdapter.TemporaryResources,
            }
        )
        {
            // Adds up shown values, not stored ones: if three counters show 3, 4 and 0, the sum is
            // 7, even if the storage already holds more.
            foreach (var resource in list)
                count += _countablesPresenter.GetAnimatedValue(resource.Id);
        }
        _resourcesCount.Value = count;
        // Capacity is taken straight from the storage, so it jumps to a new value while the count
        // may still be running.
        _capacity.Value = _storageAdapter.TotalCapacity;
    }
}
