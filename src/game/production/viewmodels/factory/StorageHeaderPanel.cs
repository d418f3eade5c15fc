/*
 * Shows the storage header for a while and runs its number to a new value. ShowAnimation starts
 * two independent tasks: one moves Capacity, the other plays show, wait and hide. The second holds
 * a cancellation token, so a new call or a disable keeps an earlier sequence from going on to its
 * hide animation.
 */
using Quarrin.Adapters.Production;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>The storage counter in the factory window's header: it shows itself and counts up while resources arrive.</summary>
public sealed class StorageHeaderPanel : ViewModelBehaviour, IDisposable
{
    [Inject]
    private readonly IStorageAdapter _storageAdapter = null!;

    [Wired]
    internal WidgetAnimation _showAnimation = null!;

    [Wired]
    internal WidgetAnimation _hideAnimation = null!;

    /// <summary>
    /// Seconds between the end of the show animation and the start of the hide one.
    /// </summary>
    [Wired]
    internal float _hideDelay = 1.5f;

    [Wired]
    internal float _animationTime = 0.6f;

    private CancellationTokenSource? _showSequence;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _showSequence?.Cancel();
        _showSequence?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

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

    public void ShowAnimation(int currentValue, int targetValue)
    {
        TotalCapacity = _storageAdapter.TotalCapacity;
        PlayCapacityAnimation(currentValue, targetValue);
        // The earlier sequence is cancelled before a new one starts; otherwise its hide could run
        // while the new one still shows the panel.
        _showSequence?.Cancel();
        _showSequence = new CancellationTokenSource();
        PlayShowAnimation(_showSequence.Token).Forget();
    }

    public void PlayCapacityAnimation(int currentValue, int targetValue) =>
        AnimationService.AnimateInt(Node, currentValue, targetValue, _animationTime, value => Capacity = value).Forget();

    public async Task PlayShowAnimation(CancellationToken token)
    {
        await _showAnimation.Play();
        // Play takes no token, so a cancel during the show animation is noticed only here, once
        // that has finished.
        if (token.IsCancellationRequested)
            return;
        await Wait.Seconds(_hideDelay, token);
        if (token.IsCancellationRequested)
            return;
        await _hideAnimation.Play();
    }

    protected override void OnDisable() => _showSequence?.Cancel();
}
