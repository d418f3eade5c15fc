using System.Globalization;
using Quarrin.Adapters.Production;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>
/// The storage counter on the station's storage button: it follows the storage, or counts up while resources land. The storage
/// window's line of the same name is <see cref="Storage.StorageCapacityViewModel"/>.
/// </summary>
public sealed class StorageCapacityViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStorageAdapter _storehouse = null!;

    [Wired]
    internal float animationTime = 0.6f;

    /// <summary>How long the count stays in view after it has reached the storage's amount.</summary>
    [Wired]
    internal float lingerTime = 1.2f;

    private bool _isAnimatingCapacity;
    private int _capacity;
    private int _totalCapacity;
    private int _counts;

    public int Capacity
    {
        get => _capacity;
        private set
        {
            if (SetField(ref _capacity, value))
                OnPropertyChanged(nameof(CountText));
        }
    }

    public int TotalCapacity
    {
        get => _totalCapacity;
        private set
        {
            if (SetField(ref _totalCapacity, value))
                OnPropertyChanged(nameof(CountText));
        }
    }

    public string CountText => string.Create(CultureInfo.CurrentCulture, $"{_capacity:N0} / {_totalCapacity:N0}");

    /// <summary>Whether resources are landing, or have just landed: a counter that shows only then binds to it.</summary>
    public bool IsCounting
    {
        get => _counts > 0;
        private set
        {
            _counts += value ? 1 : -1;
            OnPropertyChanged(nameof(IsCounting));
        }
    }

    public void PlayCapacityAnimation(int currentValue, int targetValue) => Animate(currentValue, targetValue).Forget();

    protected override void Update()
    {
        TotalCapacity = _storehouse.TotalCapacity;
        if (!_isAnimatingCapacity)
            Capacity = _storehouse.TotalCount;
    }

    private async Task Animate(int currentValue, int targetValue)
    {
        _isAnimatingCapacity = true;
        IsCounting = true;
        try
        {
            TotalCapacity = _storehouse.TotalCapacity;
            await AnimationService.AnimateInt(Node, currentValue, targetValue, animationTime, value => Capacity = value);
        }
        finally
        {
            _isAnimatingCapacity = false;
        }
        try
        {
            await Wait.Seconds(lingerTime);
        }
        finally
        {
            IsCounting = false;
        }
    }
}
