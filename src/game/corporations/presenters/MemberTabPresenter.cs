/*
 * Keeps one row DTO per member of the player's corporation and republishes the ordered list when
 * it changes. Switch follows the current corporation: it undoes the subscriptions to the previous
 * one, finds the player's own member and feeds the members into _members. Later inserts, removals
 * and updates reach _members through events. LateTick rebuilds the list and raises the update
 * event once _members.Changed is set, so several changes between two ticks give one notification.
 * Clicks are only passed on to subscribers.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Api;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The members of the player's clan, numbered in the clan's order, with the player's own row marked.</summary>
public interface IMemberTabPresenter
{
    event Action? CorporationUpdateClickEvent;
    event Action<string>? MemberClickEvent;
    IReactiveProperty<bool> ScoreVisible { get; }
    IReactiveProperty<bool> CorporationUpdatePermissionGranted { get; }
    IReadOnlyList<CorporationMemberDto> MemberDtoCollection { get; }
    IDisposable SubscribeToMemberClick(Action<string> handler);
    IDisposable SubscribeToMemberDtoCollectionUpdate(Action handler);
    void SetScoreVisibility(bool visible);
    void OnCorporationUpdateClick();
    void OnMemberClick(string playerId);
}

public sealed class MemberTabPresenter : IMemberTabPresenter, ILateTickable, IDisposable
{
    private const string LOG_TAG = nameof(MemberTabPresenter);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IPlayerAvatarProvider _avatarProvider;
    private readonly IPlayerShortProfileProvider _shortProfileProvider;
    private readonly IAsyncAssets _asyncAssets;
    private readonly DtoRows<IMemberModel, CorporationMemberDto> _members;
    private readonly ReactiveProperty<bool> _scoreVisible = new(false);
    private readonly ReactiveProperty<bool> _corporationUpdatePermissionGranted = new(false);
    private IMyCorporationModel? _myCorporation;
    /// <summary>
    /// The player's own member in _myCorporation. When Switch returns, the two are either both set
    /// or both null.
    /// </summary>
    private IMemberModel? _me;
    private bool _disposed;

    public MemberTabPresenter(
        IGlimraQuarrin glimraQuarrin,
        IPlayerAvatarProvider avatarProvider,
        IPlayerShortProfileProvider shortProfileProvider,
        IAsyncAssets asyncAssets
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _avatarProvider = avatarProvider;
        _shortProfileProvider = shortProfileProvider;
        _asyncAssets = asyncAssets;
        _members = new(
            member => member.Id,
            _ => new CorporationMemberDto(_asyncAssets),
            Fill,
            (member, handler) => member.UpdateEvent += handler,
            (member, handler) => member.UpdateEvent -= handler
        );
        glimraQuarrin.Corporations.MyCorporationCreateEvent += Switch;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += SwitchToNone;
        // Picks up a corporation that already exists at construction; the two events above cover
        // later ones.
        Switch(glimraQuarrin.Corporations.MyCorporation);
    }

    public event Action? CorporationUpdateClickEvent;
    public event Action<string>? MemberClickEvent;
    private event Action? MemberDtoCollectionUpdateEvent;

    public IReactiveProperty<bool> ScoreVisible => _scoreVisible;
    public IReactiveProperty<bool> CorporationUpdatePermissionGranted => _corporationUpdatePermissionGranted;
    public IReadOnlyList<CorporationMemberDto> MemberDtoCollection => _members.List;

    public IDisposable SubscribeToMemberClick(Action<string> handler)
    {
        MemberClickEvent += handler;
        return App.AsDisposable(() => MemberClickEvent -= handler);
    }

    public IDisposable SubscribeToMemberDtoCollectionUpdate(Action handler)
    {
        MemberDtoCollectionUpdateEvent += handler;
        return App.AsDisposable(() => MemberDtoCollectionUpdateEvent -= handler);
    }

    public void SetScoreVisibility(bool visible)
    {
        // The value is stored as well as pushed to the present rows, because LateTick applies it
        // again to the rows it rebuilds.
        _scoreVisible.Value = visible;
        foreach (var dto in _members.All)
            dto.SetScoreVisibility(visible);
    }

    public void OnCorporationUpdateClick() => Guarded(() => CorporationUpdateClickEvent?.Invoke());

    public void OnMemberClick(string playerId) => Guarded(() => MemberClickEvent?.Invoke(playerId));

    public void LateTick()
    {
        if (!_members.Changed)
            return;
        // Cleared before the rebuild and the notification, so a change that a subscriber causes
        // meanwhile stays flagged for the next tick.
        _members.Changed = false;
        _members.Rebuild(
            _myCorporation?.Members ?? [],
            (dto, number) =>
            {
                dto.SetNumber(number);
                dto.SetScoreVisibility(_scoreVisible.Value);
            }
        );
        Guarded(() => MemberDtoCollectionUpdateEvent?.Invoke());
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Switching to null removes the rows and the member handlers while _myCorporation still
        // names the object they are attached to.
        Switch(null);
        _glimraQuarrin.Corporations.MyCorporationCreateEvent -= Switch;
        _glimraQuarrin.Corporations.MyCorporationRemoveEvent -= SwitchToNone;
        // Reset after the removal above, so that a later LateTick returns at once and notifies
        // nobody.
        _members.Changed = false;
        _members.ClearList();
    }

    private void SwitchToNone(IMyCorporationModel _) => Switch(null);

    /// <summary>
    /// Moves all state from one corporation to the next. Null means that the player has none, which
    /// leaves no rows to feed and the update permission at false.
    /// </summary>
    private void Switch(IMyCorporationModel? corporation)
    {
        if (_myCorporation is { } previous)
        {
            _members.RemoveAll();
            previous.MemberInsertEvent -= _members.Insert;
            previous.MemberRemoveEvent -= _members.Remove;
            _me?.UpdateEvent -= UpdatePermission;
            _me = null;
        }
        _myCorporation = corporation;
        _corporationUpdatePermissionGranted.Value = false;
        if (corporation is null)
            return;
        var playerId = _glimraQuarrin.Player.PlayerId;
        // Must be known before members are inserted, since Fill marks the player's own row by
        // comparing references with _me.
        _me = corporation.Members.FirstOrDefault(member => member.Id == playerId);
        if (_me is null)
        {
            Log.Error($"[{LOG_TAG}] Player '{playerId}' (me) not found!");
            // Nothing has been subscribed yet, so the corporation is dropped and the next Switch
            // has nothing to undo. LateTick then works from an empty member list.
            _myCorporation = null;
            return;
        }
        corporation.MemberInsertEvent += _members.Insert;
        corporation.MemberRemoveEvent += _members.Remove;
        _me.UpdateEvent += UpdatePermission;
        // UpdateEvent reports only later changes, so the present role is applied by hand.
        UpdatePermission(_me);
        foreach (var member in corporation.Members)
            _members.Insert(member);
    }

    /// <summary>
    /// Only the leader may edit: Leader gives true, while Moderator gives false.
    /// </summary>
    private void UpdatePermission(IMemberModel me) => _corporationUpdatePermissionGranted.Value = me.Role == MemberRole.Leader;

    private void Fill(IMemberModel member, CorporationMemberDto dto)
    {
        // Without a short profile the row is left as it stands, since name and avatar come from
        // there.
        if (!_shortProfileProvider.Profiles.TryGetValue(member.Id, out var profile))
            return;
        _avatarProvider.GetIconPath(profile.Avatar, _glimraQuarrin.Corporations.DefaultPlayerAvatar, out var avatar);
        dto.Update(ReferenceEquals(member, _me), profile, avatar, member.Score, member.Role);
    }

    /// <summary>
    /// Logs an exception from a subscriber instead of letting it escape into the click or the tick.
    /// Subscribers later in the same invocation are not called once one has thrown.
    /// </summary>
    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
