using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.Lockers;

/// <summary>A lock that lasts until a point in time. Its owner, not the clock, opens it.</summary>
public sealed class LockByTimerModel : ILockByTimerModel
{
    private readonly ReactiveProperty<bool> _isLocked = new();

    public IReactiveProperty<bool> IsLocked => _isLocked;
    public DateTime ExpirationTime { get; private set; }

    public void Setup(bool isLocked, DateTime expirationTime)
    {
        ExpirationTime = expirationTime;
        _isLocked.Value = isLocked;
    }
}
