/*
 * Turns game locks into the small objects that views bind to. GetBlocker picks the kind of view by
 * the lock's interface and caches it, so a second request for the same lock returns the same
 * object. IsLocked is the lock's own property passed through, except in the permanently open view.
 * Disposing the factory ends the subscriptions of the timed views.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common.Blocker;

/// <summary>What a view shows of a lock.</summary>
public interface IBlockedDto
{
    IReactiveProperty<bool> IsLocked { get; }
}

/// <summary>
/// Reads the required level once, at creation; only IsLocked follows the lock later.
/// </summary>
public sealed class BlockedByLevelDto(ILockByLevelModel locker) : IBlockedDto
{
    public IReactiveProperty<int> Level { get; } = new ReactiveProperty<int>(locker.RequiredLevel);
    public IReactiveProperty<bool> IsLocked => locker.IsLocked;
}

/// <summary>Copies the lock's end whenever the lock opens or closes.</summary>
public sealed class BlockedByTimeDto : IBlockedDto, IDisposable
{
    private readonly ReactiveProperty<DateTime> _expiration = new();
    private readonly IDisposable _subscription;

    public BlockedByTimeDto(ILockByTimerModel locker)
    {
        IsLocked = locker.IsLocked;
        _subscription = locker.IsLocked.Subscribe(_ => _expiration.Value = locker.ExpirationTime);
    }

    public IReactiveProperty<DateTime> ExpirationTime => _expiration;
    public IReactiveProperty<bool> IsLocked { get; }

    public void Dispose() => _subscription.Dispose();
}

public sealed class BlockedNoDto : IBlockedDto
{
    public IReactiveProperty<bool> IsLocked { get; } = new ReactiveProperty<bool>(false);
}

/// <summary>One lock view per lock; no lock, or one of an unknown kind, shows as open.</summary>
public sealed class BlockerFactory : IDisposable
{
    /// <summary>
    /// Compares locks by reference, so two locks with equal content keep separate views.
    /// </summary>
    private readonly Dictionary<ILock, IBlockedDto> _dictionary = new(ReferenceEqualityComparer.Instance);
    private readonly BlockedNoDto _emptyBlocker = new();

    public IBlockedDto GetBlocker(ILock? locker)
    {
        if (locker is null)
            return _emptyBlocker;
        if (_dictionary.TryGetValue(locker, out var dto))
            return dto;
        // The cases are tried in order, so a lock with both interfaces is shown by level.
        dto = locker switch
        {
            ILockByLevelModel level => new BlockedByLevelDto(level),
            ILockByTimerModel timer => new BlockedByTimeDto(timer),
            _ => _emptyBlocker,
        };
        _dictionary[locker] = dto;
        return dto;
    }

    public void Dispose()
    {
        foreach (var dto in _dictionary.Values.OfType<IDisposable>())
            dto.Dispose();
    }
}
