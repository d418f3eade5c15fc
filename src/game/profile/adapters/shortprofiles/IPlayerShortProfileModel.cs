/*
 * Gives readers a live view of another player: the object is changed in place, so a held reference
 * stays current, and changes are announced through the event or a disposable subscription.
 */
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

/// <summary>One other player, kept up to date in place.</summary>
public interface IPlayerShortProfileModel
{
    string Id { get; }
    long Revision { get; }
    string Name { get; }
    string Avatar { get; }
    long Level { get; }
    long Experience { get; }
    bool Offline { get; }
    /// <summary>
    /// A moment rather than a duration, so it need not be refreshed as time passes.
    /// </summary>
    DateTime OfflineTimeStartDate { get; }
    IReadOnlyCollection<string> Maps { get; }
    void Update(PlayerShortProfile profile, IGlobalTime globalTime);
    void UpdateOfflineStatus(bool offline, long offlineSeconds, IGlobalTime globalTime);
    IDisposable SubscribeToUpdate(Action<IPlayerShortProfileModel> handler);
    event Action<IPlayerShortProfileModel>? UpdateEvent;
}
