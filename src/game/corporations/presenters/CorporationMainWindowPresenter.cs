/*
 * Runs the window behind the clan button and leads from it to the player's own clan, clan search,
 * another clan's info and the clan chat. Name and logo are copied from the current clan on entry
 * and when the clan changes or updates, and the logo string drives a subscription that sets the
 * icon. Opening clicks launch a wrapper that passes the real work to Run. Apart from chat, that
 * work holds the loader while it gets the data the target needs, and only then switches the view.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The window that the clan button opens: the player's clan, or the way to find one.</summary>
public interface ICorporationMainWindowPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<bool> IsOpened { get; }
    IReactiveProperty<bool> InCorporation { get; }
    IReactiveProperty<string?> CorporationName { get; }
    IAsyncAssetProperty<Sprite> CorporationLogotypeIcon { get; }
    void OnMyCorporationInfoClick();
    void OnSearchClick();
    void OnCancelClick();
    void OpenCorporationInfoWindow(string id);
}

public sealed class CorporationMainWindowPresenter : CorporationWindowPresenter, ICorporationMainWindowPresenter
{
    private const string LOG_TAG = nameof(CorporationMainWindowPresenter);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLogotypeProvider _logotypeProvider;
    private readonly ICorporationChatEntryPointPresenter _chatEntryPointPresenter;
    private readonly ICorporationSearchWindowPresenter _searchWindowPresenter;
    private readonly ICorporationFilterWindowPresenter _filterWindowPresenter;
    private readonly IGetCorporationInfoUseCase _getCorporationInfoUseCase;
    private readonly ICorporationDataProvider _corporationDataProvider;
    private readonly ICorporationInfoWindowPresenter _infoWindowPresenter;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationListResetUseCase _listResetUseCase;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly IExpansionRegistrationStartNotificationProvider _registrationStartNotificationProvider;
    private readonly ReactiveProperty<bool> _inCorporation = new(false);
    private readonly ReactiveProperty<string?> _corporationName = new(null);
    private readonly ReactiveProperty<string?> _logotype = new(null);
    private readonly IAsyncAssetProperty<Sprite> _corporationLogotypeIcon;
    private readonly IDisposable _logotypeSubscription;

    public CorporationMainWindowPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        ICorporationLogotypeProvider logotypeProvider,
        ICorporationChatEntryPointPresenter chatEntryPointPresenter,
        ICorporationSearchWindowPresenter searchWindowPresenter,
        ICorporationFilterWindowPresenter filterWindowPresenter,
        IGetCorporationInfoUseCase getCorporationInfoUseCase,
        ICorporationDataProvider corporationDataProvider,
        ICorporationInfoWindowPresenter infoWindowPresenter,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationListResetUseCase listResetUseCase,
        IUiViewSwitchService uiViewSwitchService,
        IExpansionRegistrationStartNotificationProvider registrationStartNotificationProvider,
        IAsyncAssets asyncAssets
    )
        : base(glimraQuarrin, runner)
    {
        _glimraQuarrin = glimraQuarrin;
        _logotypeProvider = logotypeProvider;
        _chatEntryPointPresenter = chatEntryPointPresenter;
        _searchWindowPresenter = searchWindowPresenter;
        _filterWindowPresenter = filterWindowPresenter;
        _getCorporationInfoUseCase = getCorporationInfoUseCase;
        _corporationDataProvider = corporationDataProvider;
        _infoWindowPresenter = infoWindowPresenter;
        _loaderPresenter = loaderPresenter;
        _listResetUseCase = listResetUseCase;
        _uiViewSwitchService = uiViewSwitchService;
        _registrationStartNotificationProvider = registrationStartNotificationProvider;
        _corporationLogotypeIcon = asyncAssets.Create<Sprite>(null);
        // The icon property has to exist by now, since LoadLogotype writes to it whenever a logo
        // arrives.
        _logotypeSubscription = _logotype.Subscribe(LoadLogotype);
        // Bound here rather than in OnEnter, so it does not depend on the window being open;
        // OnDispose releases it.
        _chatEntryPointPresenter.ClickEvent += OnChatClick;
    }

    public IReactiveProperty<bool> IsOpened => Active;
    public IReactiveProperty<bool> InCorporation => _inCorporation;
    public IReactiveProperty<string?> CorporationName => _corporationName;
    public IAsyncAssetProperty<Sprite> CorporationLogotypeIcon => _corporationLogotypeIcon;

    public void OnMyCorporationInfoClick() => Launch(OpenMyCorporationInfoWindow_Secure());

    public void OnSearchClick() => Launch(OpenCorporationSearchWindow_Secure());

    public void OnCancelClick() => _uiViewSwitchService.SwitchToPrevious().Forget();

    public void OpenCorporationInfoWindow(string id)
    {
        // The player's own clan opens in its own window, with no fetch of clan info by id.
        if (MyCorporation is { } mine && mine.Id == id)
            Launch(OpenMyCorporationInfoWindow_Secure());
        else
            Launch(OpenCorporationInfoWindow_Secure(id));
    }

    protected override void OnEnter()
    {
        _inCorporation.Value = MyCorporation is not null;
        // Without a clan nothing more is copied, and the registration notice stays unmarked.
        if (MyCorporation is null)
            return;
        MarkRegistrationStartShown();
        CopyCorporation();
    }

    protected override void OnMyCorporationChange()
    {
        _inCorporation.Value = MyCorporation is not null;
        // After leaving a clan the last name and logo stay in place; InCorporation tells whether
        // they apply.
        if (MyCorporation is not null)
            CopyCorporation();
    }

    protected override void OnMyCorporationUpdate() => CopyCorporation();

    protected override void OnDispose()
    {
        _logotypeSubscription.Dispose();
        _corporationLogotypeIcon.Dispose();
        _chatEntryPointPresenter.ClickEvent -= OnChatClick;
    }

    private void OnChatClick() => Launch(OpenCorporationChatWindow_Secure());

    private void CopyCorporation()
    {
        _corporationName.Value = MyCorporation?.Name;
        // Assigning the logo is what triggers the icon load, through the subscription made in the
        // constructor.
        _logotype.Value = MyCorporation?.Logotype;
    }

    private void LoadLogotype(string? logotype)
    {
        // A null logo leaves the current icon as it is, while a logo whose path comes back empty
        // sets a null asset name.
        if (logotype is null)
            return;
        _logotypeProvider.GetIconPath(logotype, _glimraQuarrin.Corporations.DefaultLogotype, out var path);
        _corporationLogotypeIcon.SetAssetName(string.IsNullOrEmpty(path) ? null : path);
    }

    /// <summary>
    /// Entering the window as a clan member during registration counts as having seen its start.
    /// The mark is kept per season id, so a later season is marked anew; the write is not awaited,
    /// and entry does not wait for it.
    /// </summary>
    private void MarkRegistrationStartShown()
    {
        if (_glimraQuarrin.Expansion.CurrentStage != ExpansionStage.Registration)
            return;
        var seasonId = _glimraQuarrin.Expansion.Registration.SeasonId;
        if (!_registrationStartNotificationProvider.IsShown(seasonId))
            _registrationStartNotificationProvider.MarkShown(seasonId).Forget();
    }

    /// <summary>
    /// A false result from Run is ignored here and for the chat, while search and another clan's
    /// info answer it by switching to the default view.
    /// </summary>
    private async Task OpenMyCorporationInfoWindow_Secure() =>
        await Run(OpenMyCorporationInfoWindow, nameof(OpenMyCorporationInfoWindow_Secure));

    private async Task OpenCorporationChatWindow_Secure() =>
        await Run(_ => _uiViewSwitchService.SwitchTo(ViewStates.CorporationChatWindow), nameof(OpenCorporationChatWindow_Secure));

    private async Task OpenCorporationSearchWindow_Secure()
    {
        if (!await Run(OpenCorporationSearchWindow, nameof(OpenCorporationSearchWindow_Secure)))
            await _uiViewSwitchService.SwitchToDefault();
    }

    private async Task OpenCorporationInfoWindow_Secure(string id)
    {
        if (!await Run(token => OpenCorporationInfoWindow(id, token), nameof(OpenCorporationInfoWindow_Secure)))
            await _uiViewSwitchService.SwitchToDefault();
    }

    private async Task OpenMyCorporationInfoWindow(CancellationToken _)
    {
        using var hold = _loaderPresenter.Open();
        // The menu data is awaited before the switch, so a failed load throws out of here and the
        // switch is not reached. The loader is held until the switch has finished, as its using
        // declaration ends with the method.
        await _corporationDataProvider.CorporationMenu();
        await _uiViewSwitchService.SwitchTo(ViewStates.MyCorporationInfoWindow);
    }

    private async Task OpenCorporationSearchWindow(CancellationToken token)
    {
        using var hold = _loaderPresenter.Open();
        Log.Info($"[{LOG_TAG}] Reset corporation list");
        // Order matters: the list is reset and the filter and tab are set before the window
        // appears, so it does not open on the state of an earlier search. If the reset fails or is
        // cancelled, filter, tab and view are left untouched.
        await _corporationDataProvider.CorporationMenu();
        await _listResetUseCase.ResetCorporationList().WaitForComplete(token);
        _filterWindowPresenter.SetDefaultParameters();
        _searchWindowPresenter.SetTab(CorporationSearchWindowTab.Corporations);
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationSearchWindow);
    }

    private async Task OpenCorporationInfoWindow(string id, CancellationToken token)
    {
        // Here the loader closes before the switch, unlike in the two methods above.
        using (_loaderPresenter.Open())
        {
            var info = await _getCorporationInfoUseCase.GetCorporationInfo(id).WaitForComplete(token);
            // Has to come before the switch: on entry the info window takes its clan id from the
            // stored snapshot, and would otherwise show and refresh the clan seen before.
            _infoWindowPresenter.Update(info);
        }
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationInfoWindow);
    }
}
