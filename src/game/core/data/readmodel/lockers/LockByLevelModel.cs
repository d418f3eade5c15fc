using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.Lockers;

/// <summary>A lock that opens at a player level. It reads as open until it is first told the level.</summary>
public sealed class LockByLevelModel(int requiredLevel) : ILockByLevelModel
{
    private readonly ReactiveProperty<bool> _isLocked = new();

    public IReactiveProperty<bool> IsLocked => _isLocked;
    public int RequiredLevel => requiredLevel;

    public void OnLevelUpdated(int playerLevel) => _isLocked.Value = playerLevel < RequiredLevel;
}
