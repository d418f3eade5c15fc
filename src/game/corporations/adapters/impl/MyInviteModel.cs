/*
 * Mirrors one request the player sent and owns a single clan model for its whole life, so the
 * Corporation reference stays valid across updates. Update stores the request's fields, refreshes
 * the clan, and raises one UpdateEvent if either of them changed.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>A request the player sent, with the clan it went to; a change of that clan counts as a change of the request.</summary>
public sealed class MyInviteModel : IMyInviteModel
{
    private readonly CorporationModel _corporation = new();
    private string _id = null!;
    private InviteType _type;
    private InviteStatus _status;
    private long _creationUnixTimestamp;

    public event Action<IMyInviteModel>? UpdateEvent;

    public string Id => _id;
    public InviteType Type => _type;
    public InviteStatus Status => _status;
    public ICorporationModel Corporation => _corporation;
    public long CreationUnixTimestamp => _creationUnixTimestamp;

    public void Update(MyInvite invite, IGlobalTime globalTime)
    {
        var type = InviteTypeXlat.API_TO_FEATURE[invite.Type];
        var status = InviteStatusXlat.API_TO_FEATURE[invite.Status];
        var changed = false;
        ModelEvents.Set(ref _id, invite.Id, ref changed);
        ModelEvents.Set(ref _type, type, ref changed);
        ModelEvents.Set(ref _status, status, ref changed);
        ModelEvents.Set(ref _creationUnixTimestamp, invite.CreationUnixTimestamp, ref changed);

        // The clan model's Update returns nothing, so its event, raised before that call returns,
        // is the way to learn of a change; this handler folds it into the local flag.
        void OnClanChanged(ICorporationModel _) => changed = true;
        _corporation.UpdateEvent += OnClanChanged;
        try
        {
            _corporation.Update(invite.Clan, globalTime);
        }
        finally
        {
            // Detached even when the update throws, since each call attaches a new handler and
            // leftovers would pile up on the clan model.
            _corporation.UpdateEvent -= OnClanChanged;
        }

        if (!changed)
            return;
        Log.Info($"[MyInviteModel] My invite '{_id}' updated");
        ModelEvents.Raise(UpdateEvent, this);
    }
}
