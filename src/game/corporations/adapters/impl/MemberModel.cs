/*
 * Holds the latest values of one clan member, with the id taken from the record's profile. Update
 * stores what differs and then raises UpdateEvent once, so handlers see the new score, role and
 * entry time together.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Api;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>A clan member, updated in place from each server record.</summary>
public sealed class MemberModel : IMemberModel
{
    private string _id = null!;
    private long _score;
    private MemberRole _role;
    private long _entryUnixTimestamp;

    public event Action<IMemberModel>? UpdateEvent;

    public string Id => _id;
    public long Score => _score;
    public MemberRole Role => _role;
    public long EntryUnixTimestamp => _entryUnixTimestamp;

    /// <summary>
    /// The returned object carries the unsubscription; a caller that drops it has no other way here
    /// to detach its handler than through UpdateEvent itself.
    /// </summary>
    public IDisposable SubscribeToUpdate(Action<IMemberModel> handler)
    {
        UpdateEvent += handler;
        return App.AsDisposable(() => UpdateEvent -= handler);
    }

    public void Update(ClanMember member)
    {
        // Looked up first, so that a failing translation changes nothing.
        var role = MemberRoleXlat.API_TO_FEATURE[member.Role];
        var changed = false;
        ModelEvents.Set(ref _id, member.Profile.Id, ref changed);
        ModelEvents.Set(ref _score, member.Score, ref changed);
        ModelEvents.Set(ref _role, role, ref changed);
        ModelEvents.Set(ref _entryUnixTimestamp, member.EntryUnixTimestamp, ref changed);
        if (!changed)
            return;
        Log.Info($"[MemberModel] Member '{_id}' updated");
        ModelEvents.Raise(UpdateEvent, this);
    }
}
