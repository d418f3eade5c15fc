/*
 * Runs the clan search window and the clan list inside it. The window presenter turns taps into
 * guarded actions that fetch clan info, revoke an invite or switch views, and it goes back to the
 * previous view once the player has a clan. The list presenter keeps two row sets, featured and
 * selected, fed by the menu model's events; these only mark a set as changed, and LateTick later
 * rebuilds the one on show and announces it. A tapped row comes back as a clan id through
 * CorporationClickEvent, which the window presenter answers by loading that clan. Both presenters
 * subscribe in their constructors and unsubscribe on disposal.
 */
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
        // These subscriptions last from construction to disposal, not from Enter to Leave, so the
        // events are handled even while the window is not entered. OnDispose must mirror each one
        // added here.
        filterWindowPresenter.FilterApplyEvent += OnFilterApply;
        corporationTabPresenter.CorporationClickEvent += OnCorporationClick;
        myInviteTabPresenter.RevokeClickEvent += OnRevokeClick;
    }

    public IReactiveProperty<CorporationSearchWindowTab> Tab => _tab;

    public void SetTab(CorporationSearchWindowTab tab) => _tab.Value = tab;

    public void OnCreateClick() => Launch(OrDefault(OpenCreation, "OpenCorporationCreationWindow_Secure"));

    /// <summary>
    /// The token is ignored because the view switch is called without one. OrDefault still applies,
    /// so a switch that the runner reports as failed ends at the default view.
    /// </summary>
    public void OnSearchClick() =>
        Launch(
            OrDefault(
                _ => _uiViewSwitchService.SwitchTo(ViewStates.CorporationFilterWindow),
                "OpenCorporationFilterWindow_Secure"
            )
        );

    /// <summary>
    /// Bypasses Launch, so the player can go back even while an action holds the window's single
    /// slot. It does not cancel that action.
    /// </summary>
    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    /// <summary>
    /// The base class stores the clan before it calls this hook, so a player who already has one is
    /// sent back at once.
    /// </summary>
    protected override void OnEnter() => LeaveWhenInClan();

    /// <summary>
    /// Called for both the creation and the removal of the clan; after a removal MyCorporation is
    /// null and nothing happens.
    /// </summary>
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
        // The running action is asked to stop before the view changes. Otherwise an OpenInfo still
        // waiting for its answer could go on to open the info window after the player has been
        // taken elsewhere.
        StopAsyncAction();
        _uiViewSwitchService.SwitchToPrevious().Forget();
    }

    /// <summary>
    /// Search results appear in the clan list, so applying a filter brings that tab forward even if
    /// the invites tab was chosen.
    /// </summary>
    private void OnFilterApply() => SetTab(CorporationSearchWindowTab.Corporations);

    private void OnCorporationClick(string id) =>
        Launch(OrDefault(token => OpenInfo(id, token), "OpenCorporationInfoWindow_Secure"));

    private void OnRevokeClick(string id) => Launch(OrDefault(token => Revoke(id, token), "RevokeInvite_Secure"));

    /// <summary>
    /// Falls back to the default view when the runner returns false. If another action is already
    /// running, Run throws ActionRunningException instead, so the fallback is skipped and Launch
    /// swallows the exception: a second tap leaves the view as it is.
    /// </summary>
    private async Task OrDefault(Func<CancellationToken, Task> action, string id)
    {
        if (!await Run(action, id))
            await _uiViewSwitchService.SwitchToDefault();
    }

    private async Task OpenCreation(CancellationToken _)
    {
        // The reset comes before the switch, so it has been done by the time the creation window
        // is shown.
        _creationWindowPresenter.ResetValues();
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationCreationWindow);
    }

    private async Task OpenInfo(string id, CancellationToken token)
    {
        // The block closes the loader before the view switches, and also when the fetch fails or
        // is cancelled. In those two cases the exception skips both the update and the switch, so
        // the info window does not open with another clan's data.
        using (_loaderPresenter.Open())
        {
            var info = await _getCorporationInfoUseCase.GetCorporationInfo(id).WaitForComplete(token);
            _infoWindowPresenter.Update(info);
        }
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationInfoWindow);
    }

    private async Task Revoke(string id, CancellationToken token)
    {
        // The declaration keeps the loader open to the end of the method and closes it on failure
        // or cancellation too. No view switch follows, so after a success the player stays in this
        // window.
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
    /// <summary>
    /// Both sets follow the menu all the time, whichever is on show, so switching collections needs
    /// only a new layout and no new rows.
    /// </summary>
    private readonly DtoRows<ICorporationModel, CorporationDto> _featured;
    private readonly DtoRows<ICorporationModel, CorporationDto> _selected;
    private readonly ReactiveProperty<bool> _isFilterApplied = new(false);
    private readonly ReactiveProperty<int> _searchResultCount = new(0);
    private readonly ReactiveProperty<bool> _hasSearchResults = new(false);
    private bool _disposed;
    /// <summary>
    /// Refers to one of the two sets above and moves only in Rebuild. Until the next LateTick,
    /// readers therefore keep the list last laid out, even if the menu has already changed its
    /// collection.
    /// </summary>
    private DtoRows<ICorporationModel, CorporationDto> _shown;
    /// <summary>
    /// The collection seen by the previous LateTick. It starts as featured to agree with the
    /// initial value of _shown.
    /// </summary>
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
        _featured = Rows();
        _selected = Rows();
        _shown = _featured;
        Menu.FeaturedCorporationInsertEvent += _featured.Insert;
        Menu.FeaturedCorporationRemoveEvent += _featured.Remove;
        Menu.SelectedCorporationInsertEvent += _selected.Insert;
        Menu.SelectedCorporationRemoveEvent += _selected.Remove;
        // The events report only later changes, so clans already in the menu get their rows here.
        // Insert marks the set as changed, which lets the first LateTick lay out the collection on
        // show; until then the public list is empty.
        foreach (var corporation in Menu.FeaturedCorporations)
            _featured.Insert(corporation);
        foreach (var corporation in Menu.SelectedCorporations)
            _selected.Insert(corporation);
    }

    public event Action<string>? CorporationClickEvent;
    private event Action? CorporationDtoCollectionUpdateEvent;

    public IReadOnlyList<CorporationDto> CorporationDtoCollection => _shown.List;
    public IReactiveProperty<bool> IsFilterApplied => _isFilterApplied;
    public IReactiveProperty<int> SearchResultCount => _searchResultCount;
    public IReactiveProperty<bool> HasSearchResults => _hasSearchResults;

    private ICorporations Corporations => _glimraQuarrin.Corporations;
    private ICorporationMenuModel Menu => Corporations.CorporationMenu;

    public IDisposable SubscribeToCorporationClick(Action<string> handler)
    {
        CorporationClickEvent += handler;
        // The handle captures the same delegate that was added, so releasing it removes this
        // handler and leaves other subscribers alone.
        return App.AsDisposable(() => CorporationClickEvent -= handler);
    }

    public IDisposable SubscribeToCorporationDtoCollectionUpdate(Action handler)
    {
        CorporationDtoCollectionUpdateEvent += handler;
        return App.AsDisposable(() => CorporationDtoCollectionUpdateEvent -= handler);
    }

    /// <summary>
    /// A handler that throws is logged and does not break the caller, but handlers after it in the
    /// same event are not called.
    /// </summary>
    public void OnCorporationClick(string id) => Guarded(() => CorporationClickEvent?.Invoke(id));

    public void LateTick()
    {
        if (_disposed)
            return;
        var main = Menu.MainCollection;
        // Many inserts and removals in one frame cost one rebuild, and changes to the hidden set
        // cost none. Updates inside a clan do not come through here, since DtoRows refills the row
        // directly.
        if (
            main != _lastMainCollection
            || (_featured.Changed && main == MainCollection.FeaturedCorporations)
            || (_selected.Changed && main == MainCollection.SelectedCorporations)
        )
            Rebuild(main);
        _lastMainCollection = main;
        // Clearing the hidden set's flag loses nothing. Say a featured clan arrives while search
        // results are on show: no rebuild follows, but when the menu returns to featured, the
        // differing collection forces a full rebuild that includes it.
        _featured.Changed = _selected.Changed = false;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The handlers go first, so no model event can add a row while the sets are being emptied.
        Menu.FeaturedCorporationInsertEvent -= _featured.Insert;
        Menu.FeaturedCorporationRemoveEvent -= _featured.Remove;
        Menu.SelectedCorporationInsertEvent -= _selected.Insert;
        Menu.SelectedCorporationRemoveEvent -= _selected.Remove;
        _featured.RemoveAll();
        _selected.RemoveAll();
        // RemoveAll marks a set as changed and leaves its laid-out list in place, so the flags and
        // the lists are cleared separately. This keeps disposed rows out of the public list.
        _featured.Changed = _selected.Changed = false;
        _featured.ClearList();
        _selected.ClearList();
    }

    /// <summary>
    /// Makes an empty set. The last two delegates must add to and remove from the same event,
    /// because DtoRows hands both the same handler and relies on this to detach a row's model.
    /// </summary>
    private DtoRows<ICorporationModel, CorporationDto> Rows() =>
        new(
            corporation => corporation.Id,
            corporation => new CorporationDto(_asyncAssets) { Id = corporation.Id },
            Fill,
            (corporation, handler) => corporation.UpdateEvent += handler,
            (corporation, handler) => corporation.UpdateEvent -= handler
        );

    /// <summary>
    /// Runs when a row is made and again on each clan update, so it writes all the displayed values
    /// except the number, which depends on position and comes from Rebuild.
    /// </summary>
    private void Fill(ICorporationModel corporation, CorporationDto dto)
    {
        _languageProvider.GetIconPath(corporation.Language, Corporations.DefaultLanguage, out var language);
        _logotypeProvider.GetIconPath(corporation.Logotype, Corporations.DefaultLogotype, out var logotype);
        dto.Update(corporation.Name, language, logotype, corporation.MemberCount, corporation.MemberLimit, corporation.JoinType);
    }

    private void Rebuild(MainCollection main)
    {
        var (models, rows) =
            main == MainCollection.FeaturedCorporations
                ? (Menu.FeaturedCorporations, _featured)
                : (Menu.SelectedCorporations, _selected);
        // Numbers follow the menu's order: clans A, B and C get 1, 2 and 3, and once B is gone the
        // next rebuild gives C number 2.
        rows.Rebuild(models, (dto, number) => dto.SetNumber(number));
        _shown = rows;
        // The count and the flag keep the last search's values when the menu goes back to featured
        // clans. After a search with 4 results they stay at 4 and true while IsFilterApplied turns
        // false, so read them together with it.
        if (main == MainCollection.SelectedCorporations)
        {
            _searchResultCount.Value = rows.List.Count;
            _hasSearchResults.Value = rows.List.Count > 0;
        }
        _isFilterApplied.Value = main == MainCollection.SelectedCorporations;
        // Raised last, so subscribers find the new list, count and filter flag already in place.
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
    /// <summary>
    /// Created without an asset name; Update supplies one. The row owns this property and the
    /// logotype, and Dispose releases both.
    /// </summary>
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
        // A null or empty path becomes null, the same name the property was created with, so a
        // clan without an icon clears the one set before.
        Language.SetAssetName(string.IsNullOrEmpty(languageIconPath) ? null : languageIconPath);
        Logotype.SetAssetName(string.IsNullOrEmpty(logotypeIconPath) ? null : logotypeIconPath);
        _memberCount.Value = memberCount;
        _memberLimit.Value = memberLimit;
        _joinType.Value = joinType;
    }

    /// <summary>
    /// Separate from Update because a row's place can change while its clan does not.
    /// </summary>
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
