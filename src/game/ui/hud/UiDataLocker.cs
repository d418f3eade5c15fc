namespace Quarrin.Views.Providers;

/// <summary>Holds the sorting of locomotive cards while their animations run.</summary>
public interface IUiDataLocker
{
    bool IsLocomotiveCardSortingLocked { get; }

    void LockLocomotiveCardSortingByAnimation();

    void UnlockLocomotiveCardSortingByAnimation();
}

/// <summary>A counted lock that never goes below zero.</summary>
public sealed class UiDataLocker : IUiDataLocker
{
    private int _lockSortingRequestCount;

    public bool IsLocomotiveCardSortingLocked => _lockSortingRequestCount > 0;

    public void LockLocomotiveCardSortingByAnimation() => _lockSortingRequestCount++;

    public void UnlockLocomotiveCardSortingByAnimation()
    {
        if (_lockSortingRequestCount > 0)
            _lockSortingRequestCount--;
    }
}
