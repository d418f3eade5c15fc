using System.Globalization;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.Tutorial;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Rx;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>The season pass's window: which of its two tabs shows, closing it and its guide.</summary>
public interface ISeasonPassWindowPresenter
{
    IReactiveProperty<bool> IsMainState { get; }
    Task ShowMainTab();
    Task ShowOfferTab();
    Task Close();
    Task ShowSeasonPassGuidePopup();
}

public sealed class SeasonPassWindowPresenter(IUiViewSwitchService views, IRegionHudPresenter hud) : ISeasonPassWindowPresenter
{
    private readonly ReactiveProperty<bool> _isMainState = new(false);

    public IReactiveProperty<bool> IsMainState => _isMainState;

    public Task ShowMainTab()
    {
        _isMainState.Value = true;
        return Task.CompletedTask;
    }

    public Task ShowOfferTab()
    {
        _isMainState.Value = false;
        return Task.CompletedTask;
    }

    public async Task Close()
    {
        using var locked = hud.Lock();
        await views.SwitchToDefault();
    }

    public Task ShowSeasonPassGuidePopup() => views.SwitchTo(ViewStates.SeasonPassTipPopup);
}

/// <summary>Lets the next end of a pass reach the HUD again, once its popup has been closed.</summary>
public interface ISeasonPassEndFlow
{
    void Reset();
}

/// <summary>
/// Turns the start and the end of a pass into events that the HUD shows when it is free; the end once. The start waits while
/// a story lesson runs, so that its popup never covers a lesson's page: the pass's button on the HUD is there meanwhile. An
/// end outdates the start: a start still waiting is dropped, and none is announced until the end popup has closed, so that no
/// "new season" whose time is over follows the end.
/// </summary>
public sealed class SeasonPassEventHandler(IHudEventHandler handlerPresenter, Lazy<TutorialManager> tutorial)
    : ISeasonPassEventHandler,
        ISeasonPassEndFlow
{
    private bool _isShown;
    private bool _startWaiting;

    public void HandleSeasonPassStart() => AnnounceStart().Forget();

    public void HandleSeasonPassEnd()
    {
        handlerPresenter.Get<ShowSeasonPassStart>();
        if (_isShown)
            return;
        _isShown = true;
        handlerPresenter.PushEvent(new ShowSeasonPassEnd());
    }

    public void Reset() => _isShown = false;

    private async Task AnnounceStart()
    {
        if (_startWaiting || _isShown)
            return;
        _startWaiting = true;
        try
        {
            await Wait.Until(() => tutorial.Value.CurrentPhase is null);
        }
        finally
        {
            _startWaiting = false;
        }
        if (!_isShown)
            handlerPresenter.PushEvent(new ShowSeasonPassStart());
    }
}

/// <summary>Reports that the player was shown the start or the end of a pass, with the player's balances.</summary>
public sealed class SeasonPassAnalytics(IGlimraQuarrin glimra, IAnalyticsService analytics, ISeasonPassAdapter adapter)
    : ISeasonPassAnalytics
{
    public void SendSeasonPassStarted() =>
        analytics.SendEvent(
            "EventStart",
            new()
            {
                ["PlayerLevel"] = glimra.Player.Level,
                ["Id"] = adapter.SeasonPassName,
                ["Currencies"] = Currencies(),
            }
        );

    public void SendSeasonPassEnded() =>
        analytics.SendEvent(
            "EventEnd",
            new()
            {
                ["PlayerLevel"] = glimra.Player.Level,
                ["Id"] = adapter.SeasonPassName,
                ["LevelID"] = adapter.Level,
                ["Currencies"] = Currencies(),
            }
        );

    private Dictionary<string, string> Currencies() =>
        glimra.Wallet.Currencies.ToDictionary(
            currency => currency.Id,
            currency => currency.Count.ToString(CultureInfo.InvariantCulture)
        );
}

/// <summary>The popup that announces a new pass: its name, its time left, and the way into it.</summary>
public interface ISeasonPassStartPopupPresenter
{
    IReactiveProperty<string> SeasonPassName { get; }
    IReactiveProperty<DateTime> EndDateTime { get; }
    Task GoToSeasonPass();
    void Close();
}

public sealed class SeasonPassStartPopupPresenter : ISeasonPassStartPopupPresenter, IDisposable
{
    private readonly ISeasonPassAdapter _adapter;
    private readonly IUiViewSwitchService _views;
    private readonly ISeasonPassMainTabPresenter _mainTab;
    private readonly ISeasonPassMarkStartAsShownUseCase _markStartAsShown;
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<DateTime> _end = new(default);
    private readonly CompositeDisposable _subscriptions;

    public SeasonPassStartPopupPresenter(
        ISeasonPassAdapter adapter,
        IUiViewSwitchService views,
        ISeasonPassMainTabPresenter mainTab,
        ISeasonPassMarkStartAsShownUseCase markStartAsShown
    )
    {
        _adapter = adapter;
        _views = views;
        _mainTab = mainTab;
        _markStartAsShown = markStartAsShown;
        _subscriptions = [adapter.DataChanged.Subscribe(Refresh)];
        Refresh();
    }

    public IReactiveProperty<string> SeasonPassName => _name;
    public IReactiveProperty<DateTime> EndDateTime => _end;

    public async Task GoToSeasonPass()
    {
        await _mainTab.OpenMainTabOnReadyToClaimOrAvailableLevel();
        await _markStartAsShown.Execute();
    }

    public void Close() => CloseAsync().Forget();

    public void Dispose() => _subscriptions.Dispose();

    private async Task CloseAsync()
    {
        await _views.SwitchToPrevious();
        await _markStartAsShown.Execute();
    }

    private void Refresh()
    {
        if (!_adapter.IsEnabled)
            return;
        _name.Value = _adapter.SeasonPassName;
        _end.Value = _adapter.EndSeasonDate;
    }
}

/// <summary>The popup at a pass's end: closing it marks the pass ended and hands out what it still owes.</summary>
public interface ISeasonPassEndPopupPresenter
{
    IReactiveProperty<string> SeasonPassName { get; }
    void Close();
}

public sealed class SeasonPassEndPopupPresenter : ISeasonPassEndPopupPresenter, IDisposable
{
    private readonly ISeasonPassAdapter _adapter;
    private readonly IUiViewSwitchService _views;
    private readonly IMarkSeasonPassAsEndedUseCase _markAsEnded;
    private readonly IRewardPresenter _rewards;
    private readonly ISeasonPassEndFlow _endFlow;
    private readonly IRegionHudPresenter _hud;
    private readonly IGlimraQuarrin _glimra;
    private readonly ReactiveProperty<string> _name = new("");
    private readonly CompositeDisposable _subscriptions;

    public SeasonPassEndPopupPresenter(
        ISeasonPassAdapter adapter,
        IUiViewSwitchService views,
        IMarkSeasonPassAsEndedUseCase markAsEnded,
        IRewardPresenter rewards,
        ISeasonPassEndFlow endFlow,
        IRegionHudPresenter hud,
        IGlimraQuarrin glimra
    )
    {
        _adapter = adapter;
        _views = views;
        _markAsEnded = markAsEnded;
        _rewards = rewards;
        _endFlow = endFlow;
        _hud = hud;
        _glimra = glimra;
        _subscriptions = [adapter.DataChanged.Subscribe(Refresh)];
        // The popup is often built after the pass's last change, so it takes the name at once.
        Refresh();
    }

    public IReactiveProperty<string> SeasonPassName => _name;

    public void Close() => CloseAsync().Forget();

    public void Dispose() => _subscriptions.Dispose();

    private async Task CloseAsync()
    {
        using var locked = _hud.Lock();
        await _views.SwitchToDefault();
        await _markAsEnded.Execute();
        await _rewards.ShowUnclaimedRewards();
        _endFlow.Reset();
        _glimra.SeasonPass.OnBattlePassEnded();
    }

    private void Refresh() => _name.Value = _adapter.SeasonPassName;
}

/// <summary>The guide to the season pass: shown once by the lessons, and at any time from the window.</summary>
public interface ISeasonPassTipPopupPresenter
{
    Task Show();
    void Close();
}

public sealed class SeasonPassTipPopupPresenter(
    IUiViewSwitchService views,
    ISeasonPassMarkIntroAsShownUseCase markIntroAsShown,
    IGlimraQuarrin glimra
) : ISeasonPassTipPopupPresenter
{
    public Task Show() => glimra.SeasonPass.IntroShown ? Task.CompletedTask : views.SwitchTo(ViewStates.SeasonPassTipPopup);

    public void Close() => CloseAsync().Forget();

    private async Task CloseAsync()
    {
        await views.SwitchToPrevious();
        await markIntroAsShown.Execute();
    }
}
