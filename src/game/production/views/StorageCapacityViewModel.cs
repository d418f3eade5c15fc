/*
 * Shows how full the storage is by copying both totals from the storage adapter on each update.
 * While a counting animation runs, it owns Capacity and the update leaves that number alone,
 * though TotalCapacity is still refreshed. When the animation ends, the next update brings
 * Capacity back to the adapter's count.
 */
using Quarrin.Adapters.Production;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The storage counter on the station's storage button: it follows the storage, or counts up while resources land.</summary>
public sealed class StorageCapacityViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStorageAdapter _storehouse = null!;

    [Wired]
    internal float animationTime = 0.6f;

    private bool _isAnimatingCapacity;
    private int _capacity;
    private int _totalCapacity;

    public int Capacity
    {
        get => _capacity;
        private set => SetField(ref _capacity, value);
    }

    public int TotalCapacity
    {
        get => _totalCapacity;
        private set => SetField(ref _totalCapacity, value);
    }

    public void PlayCapacityAnimation(int currentValue, int targetValue) => Animate(currentValue, targetValue).Forget();

    protected override void Update()
    {
        TotalCapacity = _storehouse.TotalCapacity;
        // Without this check the update would overwrite the animated value with the final count,
        // and no counting would be seen.
        if (!_isAnimatingCapacity)
            Capacity = _storehouse.TotalCount;
    }

    private async Task Animate(int currentValue, int targetValue)
    {
        _isAnimatingCapacity = true;
        try
        {
            await AnimationService.AnimateInt(Node, currentValue, targetValue, animationTime, value => Capacity = value);
        }
        finally
        {
            // Released in a finally block, since a failed animation would otherwise leave the
            // counter frozen.
            _isAnimatingCapacity = false;
        }
    }
}
