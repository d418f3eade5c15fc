/*
 * Drives the clan button of the HUD: whether it shows, what its badge reads, and the opening of
 * the clan main window. Visibility is worked out again when the feature state or the entry point
 * changes, and the badge when a provider reports a new count; both go out through reactive
 * properties. An open is handed to the secure runner together with a token that Dispose cancels.
 * Inside it, the expansion data is fetched while the window is built, and the switch to the window
 * comes last.
 */
using System.Globalization;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>The clan button of the HUD: shown while clans are open, with a badge of what waits in them.</summary>
public interface ICorporationButtonPresenter
{
    IReactiveProperty<bool> Visible { get; }
    IReactiveProperty<string> NotificationCount { get; }
    IReactiveProperty<bool> NotificationCountVisible { get; }
    ExpansionTimerDto ExpansionTimer { get; }

    /// <summary>Opens the clan main window; returns at once.</summary>
    void OpenWindow();

    /// <summary>Opens the clan main window, and completes when the open has ended, with or without the window.</summary>
    Task OpenWindowAsync();
}

public sealed class CorporationButtonPresenter : ICorporationButtonPresenter, IDisposable
{
    /// <summary>
    /// The first sum that is not written out as a number.
    /// </summary>
    private const int BADGE_LIMIT = 10;

    private readonly ICorporationAdapter _corporationAdapter;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly INotificationCountProvider[] _notificationCountProviders;
    private readonly ExpansionEventInfoFactory _expansionEventInfoFactory;
    private readonly IExpansionFetchAllDataUseCase _expansionFetchAllDataUseCase;
    private readonly ICorporationLoaderPresenter _corporationLoaderPresenter;
    private readonly ICorporationAsyncActionSecureRunner _runner;
    private readonly ReactiveProperty<bool> _visible = new(false);
    private readonly ReactiveProperty<bool> _notificationCountVisible = new(false);
    private readonly ReactiveProperty<string> _notificationCount = new("0");
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly EntryPointDto _entryPoint;
    private readonly IDisposable _entryPointSubscription;
    private bool _disposed;

    public CorporationButtonPresenter(
        ICorporationAdapter corporationAdapter,
        IUiViewSwitchService uiViewSwitchService,
        INotificationCountProvider[] notificationCountProviders,
        ExpansionEventInfoFactory expansionEventInfoFactory,
        IExpansionFetchAllDataUseCase expansionFetchAllDataUseCase,
        ICorporationLoaderPresenter corporationLoaderPresenter,
        ICorporationAsyncActionSecureRunner runner,
        IEntryPointPresenter entryPointPresenter
    )
    {
        _corporationAdapter = corporationAdapter;
        _uiViewSwitchService = uiViewSwitchService;
        _notificationCountProviders = notificationCountProviders;
        _expansionEventInfoFactory = expansionEventInfoFactory;
        _expansionFetchAllDataUseCase = expansionFetchAllDataUseCase;
        _corporationLoaderPresenter = corporationLoaderPresenter;
        _runner = runner;
        // Assigned before the two subscriptions below, because UpdateVisibility reads the entry
        // point as soon as either of them calls it.
        _entryPoint = entryPointPresenter.GetEntryPoint(EntryPoint.Expansion);
        corporationAdapter.FeatureStateChangeEvent += UpdateVisibility;
        _entryPointSubscription = _entryPoint.IsActive.Subscribe(_ => UpdateVisibility());
        foreach (var provider in notificationCountProviders)
            provider.CountUpdateEvent += Recount;
        // The providers' events tell only of later changes, so the first badge is counted here.
        Recount();
    }

    public IReactiveProperty<bool> Visible => _visible;
    public IReactiveProperty<string> NotificationCount => _notificationCount;
    public IReactiveProperty<bool> NotificationCountVisible => _notificationCountVisible;
    public ExpansionTimerDto ExpansionTimer => _expansionEventInfoFactory.ExpansionTimerDto;

    public void OpenWindow() => OpenWindowAsync().Forget();

    public async Task OpenWindowAsync()
    {
        try
        {
            // The token is read inside the try on purpose: after Dispose the source throws
            // ObjectDisposedException when asked for it, and a late click then ends quietly below.
            // Failures of other kinds go on to the caller.
            await _runner.Run(Open, _cancellationTokenSource.Token);
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before the teardown, so that an Open started from here on stops at its first check.
        _disposed = true;
        _entryPointSubscription.Dispose();
        // Cancelling has to come before disposing, since a disposed source can no longer be
        // cancelled and an open under way would not be told to stop.
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _corporationAdapter.FeatureStateChangeEvent -= UpdateVisibility;
        foreach (var provider in _notificationCountProviders)
            provider.CountUpdateEvent -= Recount;
    }

    private async Task Open(CancellationToken token)
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(CorporationButtonPresenter));
        // Held to the end of the method, so a failed or cancelled open gives the loader back as
        // well.
        using var hold = _corporationLoaderPresenter.Open();
        token.ThrowIfCancellationRequested();
        // Started but not awaited yet, so that the request and the building of the window overlap.
        // FetchInfo is not given the token; a cancel during the fetch is noticed at the frame wait
        // that follows it.
        var fetching = _expansionFetchAllDataUseCase.FetchInfo();
        // The window is built while the server answers, and opened once the answer is in.
        _uiViewSwitchService.BuildAhead(ViewStates.CorporationMainWindow);
        await fetching;
        // The answer's war state is laid into the read model in the frame that it arrives in, and the window is built in the next,
        // so that the two do not make one long frame.
        await Wait.NextFrame(token);
        await _uiViewSwitchService.SwitchTo(ViewStates.CorporationMainWindow);
    }

    private void UpdateVisibility() => _visible.Value = _corporationAdapter.FeatureEnabled && _entryPoint.IsActive.Value;

    /// <summary>
    /// Adds up the counts of the providers afresh instead of tracking differences, so a repeated
    /// event does no harm. Counts of 4 and 5 give "9", 4 and 6 give "9+", and a sum of 0 hides the
    /// badge while its text becomes "0".
    /// </summary>
    private void Recount()
    {
        var sum = _notificationCountProviders.Sum(provider => provider.Count);
        _notificationCountVisible.Value = sum > 0;
        _notificationCount.Value = sum < BADGE_LIMIT ? sum.ToString(CultureInfo.InvariantCulture) : "9+";
    }
}
