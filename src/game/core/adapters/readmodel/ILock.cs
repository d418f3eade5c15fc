using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;

/// <summary>Tells whether something is locked; the derived interfaces tell why.</summary>
public interface ILock
{
    IReactiveProperty<bool> IsLocked { get; }
}

public interface ILockByLevelModel : ILock
{
    int RequiredLevel { get; }
}

public interface ILockByTimerModel : ILock
{
    DateTime ExpirationTime { get; }
}
