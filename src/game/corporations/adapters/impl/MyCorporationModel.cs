/*
 * Holds the player's clan together with its members and join requests. Update takes a whole clan
 * record, UpdateMembers and UpdateInvites take one full list, and InsertMember and RemoveMember
 * apply a single change. Full lists pass through SynchroniseMembers or SynchroniseInvites, which
 * drop missing ids, refresh known models and append new ones, raising insert and remove events as
 * they go. The clan's own UpdateEvent follows last, and only if one of its own fields changed.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>
/// The player's clan. Members and requests keep their objects while their ids stay, and their lists keep the order in
/// which they first arrived rather than the backend's order.
/// </summary>
public sealed class MyCorporationModel : IMyCorporationModel
{
    /// <summary>
    /// Each map and its list hold the same models. Both are changed before an event is raised, so
    /// that a handler finds them in agreement.
    /// </summary>
    private readonly Dictionary<string, MemberModel> _memberMap = [];
    private readonly Dictionary<string, InviteModel> _inviteMap = [];
    private readonly List<IMemberModel> _members = [];
    private readonly List<IInviteModel> _invites = [];
    private string _id = null!;
    private string _name = null!;
    private string _logotype = null!;
    private string _language = null!;
    private string _description = null!;
    private JoinType _joinType;
    private int _minLevel;
    private int _memberCount;
    private int _memberLimit;
    private string _chatId = null!;
    private string _league = null!;

    public event Action? UpdateEvent;
    public event Action<IMemberModel>? MemberInsertEvent;
    public event Action<IMemberModel>? MemberRemoveEvent;
    public event Action<IInviteModel>? InviteInsertEvent;
    public event Action<IInviteModel>? InviteRemoveEvent;

    public string Id => _id;
    public string Name => _name;
    public string Logotype => _logotype;
    public string Language => _language;
    public string Description => _description;
    public JoinType JoinType => _joinType;
    public int MinLevel => _minLevel;
    public int MemberCount => _memberCount;
    public int MemberLimit => _memberLimit;
    public IReadOnlyList<IMemberModel> Members => _members;
    public IReadOnlyList<IInviteModel> Invites => _invites;
    public string ChatId => _chatId;
    public string League => _league;

    public bool TryGetMember(string id, out IMemberModel? member)
    {
        var found = _memberMap.TryGetValue(id, out var model);
        member = model;
        return found;
    }

    public bool TryGetInvite(string id, out IInviteModel? invite)
    {
        var found = _inviteMap.TryGetValue(id, out var model);
        invite = model;
        return found;
    }

    public void Update(MyClan clan)
    {
        var joinType = JoinTypeXlat.API_TO_FEATURE[clan.JoinType];
        var changed = false;
        ModelEvents.Set(ref _id, clan.Id, ref changed);
        ModelEvents.Set(ref _name, clan.Name, ref changed);
        ModelEvents.Set(ref _logotype, clan.Icon, ref changed);
        ModelEvents.Set(ref _language, clan.Language, ref changed);
        ModelEvents.Set(ref _description, clan.Description, ref changed);
        ModelEvents.Set(ref _joinType, joinType, ref changed);
        ModelEvents.Set(ref _minLevel, clan.MinLevel, ref changed);
        ModelEvents.Set(ref _memberCount, clan.MemberCount, ref changed);
        ModelEvents.Set(ref _memberLimit, clan.MemberLimit, ref changed);
        ModelEvents.Set(ref _chatId, clan.ChatId, ref changed);
        ModelEvents.Set(ref _league, clan.League, ref changed);
        // The clan's fields are stored by now, so handlers of member and request events read the
        // new ones. A null list counts as empty: the models held are removed, each with its event.
        SynchroniseMembers(clan.Members ?? []);
        SynchroniseInvites(clan.Invites ?? []);
        if (changed)
            RaiseUpdate();
    }

    public void UpdateMembers(IReadOnlyList<ClanMember> members)
    {
        var changed = false;
        // The count follows the list received here, while Update takes it from the clan record. If
        // one member leaves and another joins, the count stays equal and only the remove and
        // insert events are raised, without UpdateEvent.
        ModelEvents.Set(ref _memberCount, members.Count, ref changed);
        SynchroniseMembers(members);
        if (changed)
            RaiseUpdate();
    }

    /// <summary>
    /// Requests are not among the clan's own fields, so this raises no UpdateEvent.
    /// </summary>
    public void UpdateInvites(IReadOnlyList<ClanInvite> invites) => SynchroniseInvites(invites);

    public void InsertMember(ClanMember member)
    {
        // A member already held is skipped, which keeps a repeated notice from counting them
        // twice; their values are not refreshed either.
        if (_memberMap.ContainsKey(member.Profile.Id))
            return;
        var model = new MemberModel();
        // Gives the model its Id, which is null before and serves as the map key on the next line.
        model.Update(member);
        _memberMap[model.Id] = model;
        _members.Add(model);
        // Adjusted by hand, as no new total comes with a single change; done before the events, so
        // that handlers see the list and the count move together.
        _memberCount++;
        RaiseMemberInsert(model);
        RaiseUpdate();
    }

    public void RemoveMember(ClanMember member)
    {
        // An unknown id changes nothing and raises nothing, so a second removal does not lower the
        // count again. Only the profile id of the record is used.
        if (!_memberMap.Remove(member.Profile.Id, out var model))
            return;
        _members.Remove(model);
        _memberCount--;
        RaiseMemberRemove(model);
        RaiseUpdate();
    }

    private void SynchroniseMembers(IReadOnlyList<ClanMember> incoming)
    {
        // ToList completes the comparison before the loop removes keys from the map it reads. With
        // a, b, c held and c, d, a coming in, b is removed and d appended, which leaves a, c, d.
        var gone = _memberMap.Keys.Except(incoming.Select(member => member.Profile.Id)).ToList();
        foreach (var id in gone)
        {
            _memberMap.Remove(id, out var model);
            _members.Remove(model!);
            RaiseMemberRemove(model!);
        }
        foreach (var member in incoming)
        {
            if (_memberMap.TryGetValue(member.Profile.Id, out var model))
            {
                // Keeps the member's place in the list; changed values are announced by the
                // member's own UpdateEvent.
                model.Update(member);
                continue;
            }
            model = new MemberModel();
            model.Update(member);
            // Stored at once, so a second record with the same id in this list takes the update
            // branch instead of adding the member twice.
            _memberMap[model.Id] = model;
            _members.Add(model);
            RaiseMemberInsert(model);
        }
    }

    private void SynchroniseInvites(IReadOnlyList<ClanInvite> incoming)
    {
        // Works as for members, but keyed by the request's own id rather than by the player's
        // profile id.
        var gone = _inviteMap.Keys.Except(incoming.Select(invite => invite.Id)).ToList();
        foreach (var id in gone)
        {
            _inviteMap.Remove(id, out var model);
            _invites.Remove(model!);
            Log.Info($"[MyCorporationModel] Invite '{id}' removed from my corporation ('{_id}')");
            ModelEvents.Raise(InviteRemoveEvent, model!);
        }
        foreach (var invite in incoming)
        {
            if (_inviteMap.TryGetValue(invite.Id, out var model))
            {
                model.Update(invite);
                continue;
            }
            model = new InviteModel();
            model.Update(invite);
            _inviteMap[model.Id] = model;
            _invites.Add(model);
            Log.Info($"[MyCorporationModel] Invite '{model.Id}' inserted to my corporation ('{_id}')");
            ModelEvents.Raise(InviteInsertEvent, model);
        }
    }

    private void RaiseUpdate()
    {
        Log.Info($"[MyCorporationModel] My corporation '{_id}' updated");
        ModelEvents.Raise(UpdateEvent);
    }

    private void RaiseMemberInsert(MemberModel model)
    {
        Log.Info($"[MyCorporationModel] Member '{model.Id}' inserted to my corporation ('{_id}')");
        ModelEvents.Raise(MemberInsertEvent, model);
    }

    private void RaiseMemberRemove(MemberModel model)
    {
        Log.Info($"[MyCorporationModel] Member '{model.Id}' removed from my corporation ('{_id}')");
        ModelEvents.Raise(MemberRemoveEvent, model);
    }
}
