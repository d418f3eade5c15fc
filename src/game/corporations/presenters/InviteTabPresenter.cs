/*
 * Lists the join requests to the player's clan and passes taps on them to subscribers as ids.
 * Switch follows the current clan: it drops the old clan's rows and handlers, finds the player
 * among the members, works out what the player may do and makes a row for each request. New and
 * removed requests only mark the list, and LateTick then lays it out, numbers it and raises the
 * update event. Changes of role or member count skip that path and are written straight into the
 * existing rows.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Api;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The join requests to the player's clan, with what the player may do with them.</summary>
public interface IInviteTabPresenter
{
    event Action<string>? InviteClickEvent;
    event Action<string>? AcceptClickEvent;
    event Action<string>? RejectClickEvent;
    IReadOnlyList<InviteDto> InviteDtoCollection { get; }
    IDisposable SubscribeToInviteClick(Action<string> handler);
    IDisposable SubscribeToAcceptClick(Action<string> handler);
    IDisposable SubscribeToRejectClick(Action<string> handler);
    IDisposable SubscribeToInviteDtoCollectionUpdate(Action handler);
    void OnInviteClick(string id);
    void OnAcceptClick(string id);
    void OnRejectClick(string id);
}

public sealed class InviteTabPresenter : IInviteTabPresenter, ILateTickable, IDisposable
{
    private const string LOG_TAG = nameof(InviteTabPresenter);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IPlayerAvatarProvider _avatarProvider;
    private readonly IPlayerShortProfileProvider _shortProfileProvider;
    private readonly IAsyncAssets _asyncAssets;
    /// <summary>
    /// Holds a row for each request of the clan being followed. Insert and Remove are attached to
    /// the clan's events, so rows come and go without code here.
    /// </summary>
    private readonly DtoRows<IInviteModel, InviteDto> _invites;
    private IMyCorporationModel? _myCorporation;
    /// <summary>
    /// The player's own entry in the clan, the source of the role. It is null whenever
    /// _myCorporation is null, as Switch sets and clears the two together.
    /// </summary>
    private IMemberModel? _me;
    private bool _inviteAcceptPermissionGranted;
    private bool _inviteRejectPermissionGranted;
    /// <summary>
    /// Tells whether the clan has room, apart from whether the player's role allows accepting.
    /// </summary>
    private bool _inviteAcceptAvailable;
    private bool _disposed;

    public InviteTabPresenter(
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
        _invites = new(
            invite => invite.Id,
            invite => new InviteDto(_asyncAssets) { Id = invite.Id },
            Fill,
            (invite, handler) => invite.UpdateEvent += handler,
            (invite, handler) => invite.UpdateEvent -= handler
        );
        glimraQuarrin.Corporations.MyCorporationCreateEvent += Switch;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += SwitchToNone;
        // The events above report only later changes, so the present clan is taken up here. A null
        // clan is fine and leaves the list empty.
        Switch(glimraQuarrin.Corporations.MyCorporation);
    }

    public event Action<string>? InviteClickEvent;
    public event Action<string>? AcceptClickEvent;
    public event Action<string>? RejectClickEvent;
    private event Action? InviteDtoCollectionUpdateEvent;

    public IReadOnlyList<InviteDto> InviteDtoCollection => _invites.List;

    public IDisposable SubscribeToInviteClick(Action<string> handler)
    {
        InviteClickEvent += handler;
        // The handle removes the same delegate that was added, so one subscriber can leave without
        // touching the others.
        return App.AsDisposable(() => InviteClickEvent -= handler);
    }

    public IDisposable SubscribeToAcceptClick(Action<string> handler)
    {
        AcceptClickEvent += handler;
        return App.AsDisposable(() => AcceptClickEvent -= handler);
    }

    public IDisposable SubscribeToRejectClick(Action<string> handler)
    {
        RejectClickEvent += handler;
        return App.AsDisposable(() => RejectClickEvent -= handler);
    }

    public IDisposable SubscribeToInviteDtoCollectionUpdate(Action handler)
    {
        InviteDtoCollectionUpdateEvent += handler;
        return App.AsDisposable(() => InviteDtoCollectionUpdateEvent -= handler);
    }

    public void OnInviteClick(string id) => Guarded(() => InviteClickEvent?.Invoke(id));

    public void OnAcceptClick(string id) => Guarded(() => AcceptClickEvent?.Invoke(id));

    public void OnRejectClick(string id) => Guarded(() => RejectClickEvent?.Invoke(id));

    public void LateTick()
    {
        if (!_invites.Changed)
            return;
        // Cleared before the update event is raised, so a change caused by a subscriber marks the
        // list again and is handled on the next tick.
        _invites.Changed = false;
        // Without a clan the order is empty. When the player leaves a clan that had requests,
        // RemoveAll marks the list, and this tick then empties it and tells the subscribers.
        _invites.Rebuild(_myCorporation?.Invites ?? [], (dto, number) => dto.SetNumber(number));
        Guarded(() => InviteDtoCollectionUpdateEvent?.Invoke());
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Releases the rows and the clan's handlers. RemoveAll may mark the list as changed, so
        // the flag is cleared below to keep a later LateTick from raising the event, and the
        // laid-out rows, now disposed, are dropped.
        Switch(null);
        _glimraQuarrin.Corporations.MyCorporationCreateEvent -= Switch;
        _glimraQuarrin.Corporations.MyCorporationRemoveEvent -= SwitchToNone;
        _invites.Changed = false;
        _invites.ClearList();
    }

    private void SwitchToNone(IMyCorporationModel _) => Switch(null);

    /// <summary>
    /// Moves from one clan to another, or to none when given null. The old clan is fully detached
    /// first, so its events can no longer add rows to the new clan's list.
    /// </summary>
    private void Switch(IMyCorporationModel? corporation)
    {
        if (_myCorporation is { } previous)
        {
            _invites.RemoveAll();
            previous.InviteInsertEvent -= _invites.Insert;
            previous.InviteRemoveEvent -= _invites.Remove;
            previous.UpdateEvent -= UpdateRoom;
            _me?.UpdateEvent -= UpdatePermissions;
            _me = null;
        }
        _myCorporation = corporation;
        if (corporation is null)
            return;
        var playerId = _glimraQuarrin.Player.PlayerId;
        _me = corporation.Members.FirstOrDefault(member => member.Id == playerId);
        if (_me is null)
        {
            Log.Error($"[{LOG_TAG}] Player '{playerId}' (me) not found!");
            // Without the player's own entry there is no role to judge by, so the clan is dropped
            // before a handler is attached. Forgetting it also means the next Switch finds nothing
            // to detach.
            _myCorporation = null;
            return;
        }
        corporation.InviteInsertEvent += _invites.Insert;
        corporation.InviteRemoveEvent += _invites.Remove;
        corporation.UpdateEvent += UpdateRoom;
        _me.UpdateEvent += UpdatePermissions;
        // Must come before the inserts, because Fill copies the three flags into each new row;
        // otherwise the rows would start with the previous clan's values.
        Compute();
        foreach (var invite in corporation.Invites)
            _invites.Insert(invite);
    }

    private void Compute()
    {
        // A missing member gives null, which matches neither role, so both permissions are then
        // false. Accepting and rejecting currently depend on the same two roles but are kept as
        // separate flags down to the row.
        var granted = _me?.Role is MemberRole.Leader or MemberRole.Moderator;
        (_inviteAcceptPermissionGranted, _inviteRejectPermissionGranted) = (granted, granted);
        // The comparison is strict: with a limit of 50, a clan of 49 can accept one more and a
        // clan of 50 cannot. No clan counts as no room.
        _inviteAcceptAvailable = _myCorporation is { } clan && clan.MemberCount < clan.MemberLimit;
    }

    private void UpdateRoom()
    {
        Compute();
        // Goes through all rows rather than the laid-out list, so a request that arrived since the
        // last LateTick is updated too.
        foreach (var dto in _invites.All)
            dto.SetInviteAcceptAvailable(_inviteAcceptAvailable);
    }

    /// <summary>
    /// Runs when the player's own entry changes, for instance on a promotion to moderator, and
    /// unlocks or locks the existing rows without a rebuild.
    /// </summary>
    private void UpdatePermissions(IMemberModel _)
    {
        Compute();
        foreach (var dto in _invites.All)
        {
            dto.SetInviteAcceptGranted(_inviteAcceptPermissionGranted);
            dto.SetInviteRejectGranted(_inviteRejectPermissionGranted);
        }
    }

    private void Fill(IInviteModel invite, InviteDto dto)
    {
        // If the player's profile is not at hand, the row keeps the values it had, which for a new
        // row are the defaults. The flags below are set either way, and the lookup is repeated
        // when the invite next updates.
        if (_shortProfileProvider.Profiles.TryGetValue(invite.PlayerId, out var profile))
        {
            _avatarProvider.GetIconPath(profile.Avatar, _glimraQuarrin.Corporations.DefaultPlayerAvatar, out var avatar);
            dto.Update(
                profile.Name,
                avatar,
                profile.Level,
                profile.Offline,
                profile.OfflineTimeStartDate,
                invite.CreationUnixTimestamp.ToSecondsDateTime()
            );
        }
        dto.SetInviteAcceptGranted(_inviteAcceptPermissionGranted);
        dto.SetInviteRejectGranted(_inviteRejectPermissionGranted);
        dto.SetInviteAcceptAvailable(_inviteAcceptAvailable);
    }

    /// <summary>
    /// Keeps an exception from a subscriber out of the tick or tap that raised the event; it is
    /// logged instead.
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

/// <summary>One request to join the player's clan.</summary>
public sealed class InviteDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ReactiveProperty<int> _number = new(0);
    private readonly ReactiveProperty<string?> _playerName = new(null);
    private readonly ReactiveProperty<long> _playerLevel = new(0);
    private readonly ReactiveProperty<bool> _playerOffline = new(false);
    private readonly ReactiveProperty<DateTime> _playerOfflineStartDate = new(default);
    /// <summary>
    /// Granted follows the player's role and available follows the clan's room. A leader of a full
    /// clan has granted true and available false, so a view can tell the two cases apart.
    /// </summary>
    private readonly ReactiveProperty<bool> _inviteAcceptGranted = new(false);
    private readonly ReactiveProperty<bool> _inviteRejectGranted = new(false);
    private readonly ReactiveProperty<bool> _inviteAcceptAvailable = new(false);
    private readonly ReactiveProperty<DateTime> _inviteCreationDate = new(default);
    private bool _disposed;

    public string Id { get; set; } = "";
    public IReactiveProperty<int> Number => _number;
    public IReactiveProperty<string?> PlayerName => _playerName;
    public IAsyncAssetProperty<Sprite> PlayerAvatar { get; } = asyncAssets.Create<Sprite>(null);
    public IReactiveProperty<long> PlayerLevel => _playerLevel;
    public IReactiveProperty<bool> PlayerOffline => _playerOffline;
    public IReactiveProperty<DateTime> PlayerOfflineStartDate => _playerOfflineStartDate;
    public IReactiveProperty<bool> InviteAcceptGranted => _inviteAcceptGranted;
    public IReactiveProperty<bool> InviteRejectGranted => _inviteRejectGranted;
    public IReactiveProperty<bool> InviteAcceptAvailable => _inviteAcceptAvailable;
    public IReactiveProperty<DateTime> InviteCreationDate => _inviteCreationDate;

    public void Update(string name, string avatarPath, long level, bool offline, DateTime offlineStart, DateTime created)
    {
        _playerName.Value = name;
        // Null and empty paths both become null, the name the property was created with, so an
        // avatar set earlier does not linger.
        PlayerAvatar.SetAssetName(string.IsNullOrEmpty(avatarPath) ? null : avatarPath);
        _playerLevel.Value = level;
        _playerOffline.Value = offline;
        _playerOfflineStartDate.Value = offlineStart;
        _inviteCreationDate.Value = created;
    }

    /// <summary>
    /// Set by the list's rebuild rather than by Update, as it depends on the row's place among the
    /// requests.
    /// </summary>
    public void SetNumber(int number) => _number.Value = number;

    public void SetInviteAcceptGranted(bool granted) => _inviteAcceptGranted.Value = granted;

    public void SetInviteRejectGranted(bool granted) => _inviteRejectGranted.Value = granted;

    public void SetInviteAcceptAvailable(bool available) => _inviteAcceptAvailable.Value = available;

    public void Dispose()
    {
        // Makes a repeated call harmless to the avatar property, the one asset this row owns.
        if (_disposed)
            return;
        _disposed = true;
        PlayerAvatar.Dispose();
    }
}
