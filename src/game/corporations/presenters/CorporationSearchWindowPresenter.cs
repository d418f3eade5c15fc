using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api;
using Tolvek.Rx;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

public enum CorporationSearchWindowTab
{
    Corporations = 0,
    MyInvites = 1,
}

/// <summary>The window in which a player without a clan browses, searches, joins and founds one.</summary>
public interface ICorporationSearchWindowPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<CorporationSearchWindowTab> Tab { get; }
    void SetTab(CorporationSearchWindowTab tab);
    void OnCreateClick();
    void OnSearchClick();
    void OnCancelClick();
}

public sealed class CorporationSearchWindowPresenter : CorporationWindowPresenter, ICorporationSearchWindowPresenter
{
    private const string LOG_TAG = nameof(CorporationSearchWindowPresenter);

    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationInfoWindowPresenter _infoWindowPresenter;
    private readonly ICorporationCreationWindowPresenter _creationWindowPresenter;
    private readonly ICorporationFilterWindowPresenter _filterWindowPresenter;
    private readonly ICorporationTabPresenter _corporationTabPresenter;
    private readonly IMyInviteTabPresenter _myInviteTabPresenter;
    private readonly IGetCorporationInfoUseCase _getCorporationInfoUseCase;
    private readonly IRevokeInviteUseCase _revokeInviteUseCase;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly ReactiveProperty<CorporationSearchWindowTab> _tab = new(CorporationSearchWindowTab.Corporations);

    public CorporationSearchWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationInfoWindowPresenter infoWindowPresenter,
        ICorporationCreationWindowPresenter creationWindowPresenter,
        ICorporationFilterWindowPresenter filterWindowPresenter,
        ICorporationTabPresenter corporationTabPresenter,
        IMyInviteTabPresenter myInviteTabPresenter,
        IGetCorporationInfoUseCase getCorporationInfoUseCase,
        IRevokeInviteUseCase revokeInviteUseCase,
        IUiViewSwitchService uiViewSwitchService
    )
        : base(glimraQuarrin, runner)
    {
        _loaderPresenter = loaderPresenter;
        _infoWindowPresenter = infoWindowPresenter;
        _creationWindowPresenter = creationWindowPresenter;
        _filterWindowPresenter = filterWindowPresenter;
        _corporationTabPresenter = corporationTabPresenter;
        _myInviteTabPresenter = myInviteTabPresenter;
        _getCorporationInfoUseCase = getCorporationInfoUseCase;
        _revokeInviteUseCase = revokeInviteUseCase;
        _uiViewSwitchService = uiViewSwitchService;
        filterWindowPresenter.FilterApplyEvent += OnFilterApply;
        corporationTabPresenter.CorporationClickEvent += OnCorporationClick;
        myInviteTabPresenter.RevokeClickEvent += OnRevokeClick;
    }

    public IReactiveProperty<CorporationSearchWindowTab> Tab => _tab;

    public void SetTab(CorporationSearchWindowTab tab) => _tab.Value = tab;

    public void OnCreateClick() => Launch(OrDefault(OpenCreation, "OpenCorporationCreationWindow_Secure"));

    public void OnSearchClick() =>
        Launch(
            OrDefault(
                _ => _uiViewSwitchService.SwitchTo(ViewStates.CorporationFilterWindow),
                "OpenCorporationFilterWindow_Secure"
            )
        );

    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    protected override void OnEnter() => LeaveWhenInClan();

    protected override void OnMyCorporationChange() => LeaveWhenInClan();

    protected override void OnDispose()
    {
        _filterWindowPresenter.FilterApplyEvent -= OnFilterApply;
        _corporationTabPresenter.CorporationClickEvent -= OnCorporationClick;
        _myInviteTabPresenter.RevokeClickEvent -= OnRevokeClick;
    }

    private void LeaveWhenInClan()
    {
        if (MyCorporation is null)
            return;
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    private void OnFilterApply() => SetTab(CorporationSearchWindowTab.Corporations);

    private void OnCorporationClick(string id) =>
        Launch(OrDefault(token => OpenInfo(id, token), "OpenCorporationInfoWindow_Secure"));

    private void OnRevokeClick(string id) => Launch(OrDefault(token => Revoke(id, token), "RevokeInvite_Secure"));

    private async Task OrDefault(Func<CancellationToken, Task> action, string id)
    {
        if (!await Run(action, id))
            await _uiViewSwitchService.SwitchToDefault();
    }

    private async Task OpenCreation(CancellationToken _)
    {
        _creationWindowPresenter.ResetValues();
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationCreationWindow);
    }

    private async Task OpenInfo(string id, CancellationToken token)
    {
        using (_loaderPresenter.Open())
        {
            var info = await _getCorporationInfoUseCase.GetCorporationInfo(id).WaitForComplete(token);
            _infoWindowPresenter.Update(info);
        }
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationInfoWindow);
    }

    private async Task Revoke(string id, CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Revoke invite [{id}]");
        await _revokeInviteUseCase.RevokeInvite(id).WaitForComplete(token);
    }
}

/// <summary>The numbered clan list of the search window: the featured clans, or the last search's.</summary>
public interface ICorporationTabPresenter
{
    event Action<string>? CorporationClickEvent;
    IReadOnlyList<CorporationDto> CorporationDtoCollection { get; }
    IReactiveProperty<bool> IsFilterApplied { get; }
    IReactiveProperty<int> SearchResultCount { get; }
    IReactiveProperty<bool> HasSearchResults { get; }
    IDisposable SubscribeToCorporationClick(Action<string> handler);
    IDisposable SubscribeToCorporationDtoCollectionUpdate(Action handler);
    void OnCorporationClick(string id);
}

public sealed class CorporationTabPresenter : ICorporationTabPresenter, ILateTickable, IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLanguageProvider _languageProvider;
    private readonly ICorporationLogotypeProvider _logotypeProvider;
    private readonly IAsyncAssets _asyncAssets;
    private readonly List<CorporationDto> _corporationDtoCollection = [];
    private readonly Dictionary<string, Entry> _featured = [];
    private readonly Dictionary<string, Entry> _selected = [];
    private readonly ReactiveProperty<bool> _isFilterApplied = new(false);
    private readonly ReactiveProperty<int> _searchResultCount = new(0);
    private readonly ReactiveProperty<bool> _hasSearchResults = new(false);
    private bool _disposed;
    private bool _featuredChanged;
    private bool _selectedChanged;
    private MainCollection _lastMainCollection = MainCollection.FeaturedCorporations;

    public CorporationTabPresenter(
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
        Menu.FeaturedCorporationInsertEvent += InsertFeatured;
        Menu.FeaturedCorporationRemoveEvent += RemoveFeatured;
        Menu.SelectedCorporationInsertEvent += InsertSelected;
        Menu.SelectedCorporationRemoveEvent += RemoveSelected;
        foreach (var corporation in Menu.FeaturedCorporations)
            InsertFeatured(corporation);
        foreach (var corporation in Menu.SelectedCorporations)
            InsertSelected(corporation);
    }

    public event Action<string>? CorporationClickEvent;
    private event Action? CorporationDtoCollectionUpdateEvent;

    public IReadOnlyList<CorporationDto> CorporationDtoCollection => _corporationDtoCollection;
    public IReactiveProperty<bool> IsFilterApplied => _isFilterApplied;
    public IReactiveProperty<int> SearchResultCount => _searchResultCount;
    public IReactiveProperty<bool> HasSearchResults => _hasSearchResults;

    private ICorporations Corporations => _glimraQuarrin.Corporations;
    private ICorporationMenuModel Menu => Corporations.CorporationMenu;

    public IDisposable SubscribeToCorporationClick(Action<string> handler)
    {
        CorporationClickEvent += handler;
        return App.AsDisposable(() => CorporationClickEvent -= handler);
    }

    public IDisposable SubscribeToCorporationDtoCollectionUpdate(Action handler)
    {
        CorporationDtoCollectionUpdateEvent += handler;
        return App.AsDisposable(() => CorporationDtoCollectionUpdateEvent -= handler);
    }

    public void OnCorporationClick(string id) => Guarded(() => CorporationClickEvent?.Invoke(id));

    public void LateTick()
    {
        if (_disposed)
            return;
        var main = Menu.MainCollection;
        if (
            main != _lastMainCollection
            || (_featuredChanged && main == MainCollection.FeaturedCorporations)
            || (_selectedChanged && main == MainCollection.SelectedCorporations)
        )
            Rebuild(main);
        _lastMainCollection = main;
        _featuredChanged = _selectedChanged = false;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Menu.FeaturedCorporationInsertEvent -= InsertFeatured;
        Menu.FeaturedCorporationRemoveEvent -= RemoveFeatured;
        Menu.SelectedCorporationInsertEvent -= InsertSelected;
        Menu.SelectedCorporationRemoveEvent -= RemoveSelected;
        foreach (var corporation in Menu.FeaturedCorporations)
            RemoveFeatured(corporation);
        foreach (var corporation in Menu.SelectedCorporations)
            RemoveSelected(corporation);
        _featuredChanged = _selectedChanged = false;
        _corporationDtoCollection.Clear();
    }

    private void InsertFeatured(ICorporationModel corporation)
    {
        Insert(_featured, corporation);
        _featuredChanged = true;
    }

    private void InsertSelected(ICorporationModel corporation)
    {
        Insert(_selected, corporation);
        _selectedChanged = true;
    }

    private void RemoveFeatured(ICorporationModel corporation)
    {
        Remove(_featured, corporation);
        _featuredChanged = true;
    }

    private void RemoveSelected(ICorporationModel corporation)
    {
        Remove(_selected, corporation);
        _selectedChanged = true;
    }

    private void Insert(Dictionary<string, Entry> map, ICorporationModel corporation)
    {
        var dto = new CorporationDto(_asyncAssets) { Id = corporation.Id };
        Fill(dto, corporation);
        Action<ICorporationModel> update = model => Fill(dto, model);
        corporation.UpdateEvent += update;
        if (map.Remove(corporation.Id, out var previous))
            previous.Release();
        map[corporation.Id] = new Entry(dto, corporation, update);
    }

    private static void Remove(Dictionary<string, Entry> map, ICorporationModel corporation)
    {
        if (map.Remove(corporation.Id, out var entry))
            entry.Release();
    }

    private void Fill(CorporationDto dto, ICorporationModel corporation)
    {
        _languageProvider.GetIconPath(corporation.Language, Corporations.DefaultLanguage, out var language);
        _logotypeProvider.GetIconPath(corporation.Logotype, Corporations.DefaultLogotype, out var logotype);
        dto.Update(corporation.Name, language, logotype, corporation.MemberCount, corporation.MemberLimit, corporation.JoinType);
    }

    private void Rebuild(MainCollection main)
    {
        _corporationDtoCollection.Clear();
        var number = 1;
        var (models, map) =
            main == MainCollection.FeaturedCorporations
                ? (Menu.FeaturedCorporations, _featured)
                : (Menu.SelectedCorporations, _selected);
        foreach (var corporation in models)
        {
            if (!map.TryGetValue(corporation.Id, out var entry))
                continue;
            entry.Dto.SetNumber(number++);
            _corporationDtoCollection.Add(entry.Dto);
        }
        if (main == MainCollection.SelectedCorporations)
        {
            _searchResultCount.Value = _corporationDtoCollection.Count;
            _hasSearchResults.Value = _corporationDtoCollection.Count > 0;
        }
        _isFilterApplied.Value = main == MainCollection.SelectedCorporations;
        Guarded(() => CorporationDtoCollectionUpdateEvent?.Invoke());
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

    /// <summary>A list's entry owns its record and follows its model's updates.</summary>
    private sealed record Entry(CorporationDto Dto, ICorporationModel Model, Action<ICorporationModel> Update)
    {
        public void Release()
        {
            Model.UpdateEvent -= Update;
            Dto.Dispose();
        }
    }
}

/// <summary>One clan of the search window's list.</summary>
public sealed class CorporationDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ReactiveProperty<int> _number = new(0);
    private readonly ReactiveProperty<string?> _name = new(null);
    private readonly ReactiveProperty<int> _memberCount = new(0);
    private readonly ReactiveProperty<int> _memberLimit = new(0);
    private readonly ReactiveProperty<JoinType> _joinType = new(default);
    private bool _disposed;

    public IReactiveProperty<int> Number => _number;
    public IReactiveProperty<string?> Name => _name;
    public IAsyncAssetProperty<Sprite> Language { get; } = asyncAssets.Create<Sprite>(null);
    public IAsyncAssetProperty<Sprite> Logotype { get; } = asyncAssets.Create<Sprite>(null);
    public IReactiveProperty<int> MemberCount => _memberCount;
    public IReactiveProperty<int> MemberLimit => _memberLimit;
    public IReactiveProperty<JoinType> JoinType => _joinType;
    public string Id { get; set; } = "";

    public void Update(
        string name,
        string languageIconPath,
        string logotypeIconPath,
        int memberCount,
        int memberLimit,
        JoinType joinType
    )
    {
        _name.Value = name;
        Language.SetAssetName(string.IsNullOrEmpty(languageIconPath) ? null : languageIconPath);
        Logotype.SetAssetName(string.IsNullOrEmpty(logotypeIconPath) ? null : logotypeIconPath);
        _memberCount.Value = memberCount;
        _memberLimit.Value = memberLimit;
        _joinType.Value = joinType;
    }

    public void SetNumber(int number) => _number.Value = number;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Language.Dispose();
        Logotype.Dispose();
    }
}
