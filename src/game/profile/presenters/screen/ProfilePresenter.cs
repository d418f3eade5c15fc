/*
 * Reads the player id in the constructor and holds it, with an offline flag derived from it, in
 * reactive properties that are not written again.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile.Screen;

/// <summary>The player's id and offline mark on the profile screen, taken once per scene.</summary>
public sealed class ProfilePresenter
{
    private readonly ReactiveProperty<string> _playerId;
    private readonly ReactiveProperty<bool> _isOffline;

    public ProfilePresenter(IGlimraQuarrin playerIdAdapter)
    {
        var id = playerIdAdapter.Player.PlayerId ?? "";
        _playerId = new(id);
        // A null id has become an empty string above, so null and empty both count as offline.
        _isOffline = new(string.IsNullOrEmpty(id));
    }

    public IReactiveProperty<string> PlayerId => _playerId;
    public IReactiveProperty<bool> IsOffline => _isOffline;

    public void CopyIdToBuffer() => App.CopyToClipboard(_playerId.Value);
}
