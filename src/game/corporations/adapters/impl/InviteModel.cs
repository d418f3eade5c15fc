/*
 * Holds the latest values of one join request behind read-only properties. Update stores what
 * differs and raises UpdateEvent once at the end, if at all; until its first call the strings are
 * null, so MyCorporationModel runs it before listing a new model.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>A request to join the player's clan, updated in place.</summary>
public sealed class InviteModel : IInviteModel
{
    private string _id = null!;
    private InviteType _type;
    private InviteStatus _status;
    private string _playerId = null!;
    private long _creationUnixTimestamp;

    public event Action<IInviteModel>? UpdateEvent;

    public string Id => _id;
    public InviteType Type => _type;
    public InviteStatus Status => _status;
    public string PlayerId => _playerId;
    public long CreationUnixTimestamp => _creationUnixTimestamp;

    public void Update(ClanInvite invite)
    {
        // Both translations come before the first write, so one that throws leaves the old values
        // whole.
        var type = InviteTypeXlat.API_TO_FEATURE[invite.Type];
        var status = InviteStatusXlat.API_TO_FEATURE[invite.Status];
        var changed = false;
        ModelEvents.Set(ref _id, invite.Id, ref changed);
        ModelEvents.Set(ref _type, type, ref changed);
        ModelEvents.Set(ref _status, status, ref changed);
        ModelEvents.Set(ref _playerId, invite.Profile.Id, ref changed);
        ModelEvents.Set(ref _creationUnixTimestamp, invite.CreationUnixTimestamp, ref changed);
        // A record equal to the stored values ends without a log entry or an event.
        if (!changed)
            return;
        Log.Info($"[InviteModel] Invite '{_id}' updated");
        ModelEvents.Raise(UpdateEvent, this);
    }
}
