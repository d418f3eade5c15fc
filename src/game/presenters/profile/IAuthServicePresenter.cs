using Tolvek.Rx;

namespace Quarrin.Presenters.Profile;

/// <summary>How the player is signed in.</summary>
public interface IAuthServicePresenter
{
    /// <summary>True while there is no connection or no player id.</summary>
    IReactiveProperty<bool> IsOfflineMode { get; }
}
