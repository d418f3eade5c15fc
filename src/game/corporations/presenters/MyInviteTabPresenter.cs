/*
 * Keeps one MyInviteDto per join request the player has sent and publishes them as a numbered
 * list. The constructor takes over the requests already in the menu, and insert and remove events
 * keep _myInvites current from then on. LateTick rebuilds the list in the menu's order when
 * something has changed, then notifies subscribers once. A revoke click is only passed on with the
 * request's id; the row goes when the menu reports the removal.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Api;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The join requests that the player has sent, on the search window's second tab.</summary>
public interface IMyInviteTabPresenter
{
    event Action<string>? RevokeClickEvent;
    IReadOnlyList<MyInviteDto> MyInviteDtoCollection { get; }
    IDisposable SubscribeToRevokeClick(Action<string> handler);
    IDisposable SubscribeToMyInviteDtoCollectionUpdate(Action handler);
    void OnRevokeClick(string id);
}

public sealed class MyInviteTabPresenter : IMyInviteTabPresenter, ILateTickable, IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLanguageProvider _languageProvider;
    private readonly ICorporationLogotypeProvider _logotypeProvider;
    private readonly IAsyncAssets _asyncAssets;
    /// <summary>
    /// Pairs each request with its DTO by id. Its Changed flag tells LateTick whether there is work
    /// to do.
    /// </summary>
    private readonly DtoRows<IMyInviteModel, MyInviteDto> _myInvites;
    private bool _disposed;

    public MyInviteTabPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationLanguageProvider languageProvider,
        ICorporationLogotypeProvider logotypeProvider,
        IAsyncAssets asyncAssets
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _languageProvider = languageProvider;
        _logotypeProvider = logotypeProvider;
        _asyncAssets = asyncAssets;
        _myInvites = new(
            invite => invite.Id,
            invite => new MyInviteDto(_asyncAssets) { Id = invite.Id },
            Fill,
            (invite, handler) => invite.UpdateEvent += handler,
            (invite, handler) => invite.UpdateEvent -= handler
        );
        // Method groups rather than lambdas are used, so that Dispose can remove the very same
        // handlers.
        Menu.MyInviteInsertEvent += _myInvites.Insert;
        Menu.MyInviteRemoveEvent += _myInvites.Remove;
        foreach (var invite in Menu.MyInvites)
            _myInvites.Insert(invite);
    }

    public event Action<string>? RevokeClickEvent;
    private event Action? MyInviteDtoCollectionUpdateEvent;

    public IReadOnlyList<MyInviteDto> MyInviteDtoCollection => _myInvites.List;

    /// <summary>
    /// Looked up on each use. Dispose removes its handlers through this property too, so they come
    /// off the right object only as long as the model keeps the same menu.
    /// </summary>
    private ICorporationMenuModel Menu => _glimraQuarrin.Corporations.CorporationMenu;

    public IDisposable SubscribeToRevokeClick(Action<string> handler)
    {
        RevokeClickEvent += handler;
        return App.AsDisposable(() => RevokeClickEvent -= handler);
    }

    public IDisposable SubscribeToMyInviteDtoCollectionUpdate(Action handler)
    {
        MyInviteDtoCollectionUpdateEvent += handler;
        return App.AsDisposable(() => MyInviteDtoCollectionUpdateEvent -= handler);
    }

    public void OnRevokeClick(string id) => Guarded(() => RevokeClickEvent?.Invoke(id));

    public void LateTick()
    {
        if (!_myInvites.Changed)
            return;
        // Cleared before the rebuild, so a change caused by a subscriber during the notification
        // is handled on the next tick. An exception in a subscriber is logged, and the
        // notification is not repeated until something changes again.
        _myInvites.Changed = false;
        _myInvites.Rebuild(Menu.MyInvites, (dto, number) => dto.SetNumber(number));
        Guarded(() => MyInviteDtoCollectionUpdateEvent?.Invoke());
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Events are detached first, so no request can be added while the rows are being removed.
        Menu.MyInviteInsertEvent -= _myInvites.Insert;
        Menu.MyInviteRemoveEvent -= _myInvites.Remove;
        _myInvites.RemoveAll();
        // Reset after RemoveAll, so that a LateTick after disposal does nothing.
        _myInvites.Changed = false;
        _myInvites.ClearList();
    }

    /// <summary>
    /// Turns a request into display values. The clan's language and logotype are resolved to icon
    /// paths, with the corporations' defaults handed to each lookup beside the clan's own value.
    /// The row number is not set here, because it depends on the whole list and comes from Rebuild.
    /// </summary>
    private void Fill(IMyInviteModel invite, MyInviteDto dto)
    {
        var corporations = _glimraQuarrin.Corporations;
        var clan = invite.Corporation;
        _languageProvider.GetIconPath(clan.Language, corporations.DefaultLanguage, out var language);
        _logotypeProvider.GetIconPath(clan.Logotype, corporations.DefaultLogotype, out var logotype);
        dto.Update(
            clan.Name,
            language,
            logotype,
            clan.MemberCount,
            clan.MemberLimit,
            invite.CreationUnixTimestamp.ToSecondsDateTime(),
            invite.Status
        );
    }

    /// <summary>
    /// Keeps a failing subscriber from breaking the click or the tick: the exception is logged and
    /// goes no further. Subscribers after the failing one are skipped for that invocation.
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

/// <summary>One request that the player sent.</summary>
public sealed class MyInviteDto(IAsyncAssets asyncAssets) : IDisposable
{
    /// <summary>
    /// Stays 0 until the first rebuild assigns the row its place.
    /// </summary>
    private readonly ReactiveProperty<int> _number = new(0);
    private readonly ReactiveProperty<string?> _corporationName = new(null);
    private readonly ReactiveProperty<int> _corporationMemberCount = new(0);
    private readonly ReactiveProperty<int> _corporationMemberLimit = new(0);
    private readonly ReactiveProperty<DateTime> _inviteCreateDate = new(default);
    private readonly ReactiveProperty<InviteStatus> _status = new(InviteStatus.Requested);
    private bool _disposed;

    public string Id { get; set; } = "";
    public IReactiveProperty<int> Number => _number;
    public IReactiveProperty<string?> CorporationName => _corporationName;
    /// <summary>
    /// Created without an asset name; Update supplies it. This object owns both sprite properties
    /// and releases them in Dispose.
    /// </summary>
    public IAsyncAssetProperty<Sprite> CorporationLanguage { get; } = asyncAssets.Create<Sprite>(null);
    public IAsyncAssetProperty<Sprite> CorporationLogotype { get; } = asyncAssets.Create<Sprite>(null);
    public IReactiveProperty<int> CorporationMemberCount => _corporationMemberCount;
    public IReactiveProperty<int> CorporationMemberLimit => _corporationMemberLimit;
    public IReactiveProperty<DateTime> InviteCreateDate => _inviteCreateDate;
    public IReactiveProperty<InviteStatus> Status => _status;

    public void Update(
        string name,
        string languageIconPath,
        string logotypeIconPath,
        int memberCount,
        int memberLimit,
        DateTime creationDate,
        InviteStatus status
    )
    {
        _corporationName.Value = name;
        // An empty path becomes null, the same value the property was created with, so that no
        // asset is requested under an empty name.
        CorporationLanguage.SetAssetName(string.IsNullOrEmpty(languageIconPath) ? null : languageIconPath);
        CorporationLogotype.SetAssetName(string.IsNullOrEmpty(logotypeIconPath) ? null : logotypeIconPath);
        _corporationMemberCount.Value = memberCount;
        _corporationMemberLimit.Value = memberLimit;
        _inviteCreateDate.Value = creationDate;
        _status.Value = status;
    }

    public void SetNumber(int number) => _number.Value = number;

    public void Dispose()
    {
        // Makes a second call harmless, so the sprite properties are disposed of only once.
        if (_disposed)
            return;
        _disposed = true;
        CorporationLanguage.Dispose();
        CorporationLogotype.Dispose();
    }
}
