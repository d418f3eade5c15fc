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
    private readonly List<MyInviteDto> _myInviteDtoCollection = [];
    private readonly Dictionary<string, (MyInviteDto Dto, IMyInviteModel Model)> _myInviteDtoMap = [];
    private bool _myInviteDtoMapUpdated;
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
        Menu.MyInviteInsertEvent += Insert;
        Menu.MyInviteRemoveEvent += Remove;
        foreach (var invite in Menu.MyInvites)
            Insert(invite);
    }

    public event Action<string>? RevokeClickEvent;
    private event Action? MyInviteDtoCollectionUpdateEvent;

    public IReadOnlyList<MyInviteDto> MyInviteDtoCollection => _myInviteDtoCollection;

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
        if (!_myInviteDtoMapUpdated)
            return;
        _myInviteDtoMapUpdated = false;
        _myInviteDtoCollection.Clear();
        var number = 1;
        foreach (var invite in Menu.MyInvites)
        {
            if (!_myInviteDtoMap.TryGetValue(invite.Id, out var entry))
                continue;
            entry.Dto.SetNumber(number++);
            _myInviteDtoCollection.Add(entry.Dto);
        }
        Guarded(() => MyInviteDtoCollectionUpdateEvent?.Invoke());
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Menu.MyInviteInsertEvent -= Insert;
        Menu.MyInviteRemoveEvent -= Remove;
        foreach (var (dto, model) in _myInviteDtoMap.Values)
        {
            model.UpdateEvent -= Fill;
            dto.Dispose();
        }
        _myInviteDtoMap.Clear();
        _myInviteDtoMapUpdated = false;
        _myInviteDtoCollection.Clear();
    }

    private void Insert(IMyInviteModel invite)
    {
        var dto = new MyInviteDto(_asyncAssets) { Id = invite.Id };
        _myInviteDtoMap[invite.Id] = (dto, invite);
        Fill(invite);
        invite.UpdateEvent += Fill;
        _myInviteDtoMapUpdated = true;
    }

    private void Remove(IMyInviteModel invite)
    {
        if (!_myInviteDtoMap.Remove(invite.Id, out var entry))
            return;
        entry.Model.UpdateEvent -= Fill;
        entry.Dto.Dispose();
        _myInviteDtoMapUpdated = true;
    }

    private void Fill(IMyInviteModel invite)
    {
        if (!_myInviteDtoMap.TryGetValue(invite.Id, out var entry))
            return;
        var corporations = _glimraQuarrin.Corporations;
        var clan = invite.Corporation;
        _languageProvider.GetIconPath(clan.Language, corporations.DefaultLanguage, out var language);
        _logotypeProvider.GetIconPath(clan.Logotype, corporations.DefaultLogotype, out var logotype);
        entry.Dto.Update(
            clan.Name,
            language,
            logotype,
            clan.MemberCount,
            clan.MemberLimit,
            invite.CreationUnixTimestamp.ToSecondsDateTime(),
            invite.Status
        );
    }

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
        if (_disposed)
            return;
        _disposed = true;
        CorporationLanguage.Dispose();
        CorporationLogotype.Dispose();
    }
}
