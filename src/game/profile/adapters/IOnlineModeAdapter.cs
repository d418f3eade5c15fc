using Tolvek.Rx;

namespace Quarrin.Adapters.Profile;

/// <summary>Whether the game plays online with the backend.</summary>
public interface IOnlineModeAdapter
{
    IReactiveProperty<bool> IsInOnlineMode { get; }
}
