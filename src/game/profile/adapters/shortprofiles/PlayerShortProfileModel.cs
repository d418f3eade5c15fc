/*
 * Holds one other player's data and tells listeners when some of it has changed. Both update
 * methods clear the changed flag, pass the values through Set, which raises the flag on a
 * difference, and end in Announce, which fires the event at most once per update. The revision is
 * stored here but not compared; PlayerShortProfileProvider does that and picks which of the two
 * methods to call.
 */
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

/// <summary>
/// Another player's name, avatar, level and online state. Only a newer revision changes the profile itself; the online
/// state follows every record.
/// </summary>
public sealed class PlayerShortProfileModel : IPlayerShortProfileModel
{
    private const string LOG_TAG = "PlayerShortProfileModel";

    private readonly SortedSet<string> _maps = new(StringComparer.Ordinal);
    private string _id = "";
    private long _revision;
    private string _name = "";
    private string _avatar = "";
    private long _level;
    private long _experience;
    private bool _offline;
    private DateTime _offlineTimeStartDate;
    private bool _changed;

    public event Action<IPlayerShortProfileModel>? UpdateEvent;

    public string Id => _id;
    public long Revision => _revision;
    public string Name => _name;
    public string Avatar => _avatar;
    public long Level => _level;
    public long Experience => _experience;
    public bool Offline => _offline;
    public DateTime OfflineTimeStartDate => _offlineTimeStartDate;
    public IReadOnlyCollection<string> Maps => _maps;

    public void Update(PlayerShortProfile profile, IGlobalTime globalTime)
    {
        _changed = false;
        var hash = profile.Name.IndexOf('#');
        Set(ref _id, profile.Id);
        Set(ref _revision, profile.Revision);
        // Keeps the part before the first hash: "Ann#123" becomes "Ann", a name without a hash
        // stays whole, and one that begins with a hash becomes empty.
        Set(ref _name, hash < 0 ? profile.Name : profile.Name[..hash]);
        Set(ref _avatar, profile.Avatar);
        Set(ref _level, profile.Level);
        Set(ref _experience, profile.Experience);
        Set(ref _offline, profile.Offline);
        // Turns the record's duration into a moment: 90 offline seconds at 12:00:00 give 11:58:30.
        Set(ref _offlineTimeStartDate, globalTime.Now.AddSeconds(-profile.OfflineSeconds));
        // The set enumerates in ordinal order without duplicates, so this finds no change only
        // when the record lists its maps in that same way. The set is refilled in place, so a
        // reader holding Maps sees the new content.
        if (!_maps.SequenceEqual(profile.Maps, StringComparer.Ordinal))
        {
            _maps.Clear();
            _maps.UnionWith(profile.Maps);
            _changed = true;
        }
        Announce();
    }

    public void UpdateOfflineStatus(bool offline, long offlineSeconds, IGlobalTime globalTime)
    {
        _changed = false;
        Set(ref _offline, offline);
        Set(ref _offlineTimeStartDate, globalTime.Now.AddSeconds(-offlineSeconds));
        Announce();
    }

    public IDisposable SubscribeToUpdate(Action<IPlayerShortProfileModel> handler)
    {
        UpdateEvent += handler;
        // Disposing the result takes the handler off the event; until then the model keeps a
        // reference to it.
        return new Subscription(() => UpdateEvent -= handler);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _changed = true;
    }

    private void Announce()
    {
        if (!_changed)
            return;
        Log.Info($"[{LOG_TAG}] Profile '{_id}' updated");
        // A listener's exception is logged and goes no further, so the caller can carry on with
        // the next profile; listeners later in the list miss this one announcement.
        try
        {
            UpdateEvent?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private sealed class Subscription(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }
}
