/*
 * Runs the main screen: button clicks start routes or presenters without waiting for them, and
 * each frame refreshes the lock state and drives the injected update handlers. The back key
 * arrives through CallClose, which either leaves the station or falls back to the base window's
 * closing. Two flags, one here and one on the station button's view model, tell it that an exit is
 * already under way.
 */
using Core.Flow;
using Quarrin.Model.Extensions;
using Quarrin.Model.Interfaces;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Store;
using Quarrin.Views.Providers;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.UiWindows;

/// <summary>The main screen over the map and the station: its buttons, the back key, and the map icons' frame updates.</summary>
public sealed class GameHud : UiWindowBase, IMainScreen
{
    public const string BuildingsWindowRoute = "GameSceneUI/ShowBuildingsWindow";

    [Wired]
    internal HudStationButtonViewModel backToMapButtonViewModel = null!;

    [Inject]
    private readonly IHudInteractionProvider _hudInteractionProvider = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Inject]
    private readonly IOrderListPresenter _orderListPresenter = null!;

    [Inject]
    private readonly IOpenShopService _shopPresenter = null!;

    [Inject]
    private readonly List<IHudUpdateHandler> _updateHandlers = null!;

    private bool _isLocked;
    private bool _isCloseWithSystemBackButton;

    /// <summary>
    /// Copied from the interaction provider once per frame, so a change there shows here at the
    /// next Update.
    /// </summary>
    public bool IsLocked
    {
        get => _isLocked;
        private set => SetField(ref _isLocked, value);
    }

    public bool StationEnabled => _configService.GetStationEnabled();

    public void ShowBuildingsWindowClicked() => _appRouter.Run(new AppPath(BuildingsWindowRoute)).Forget();

    public void ShowOrderListClicked() => _orderListPresenter.Open().Forget();

    public void ShowHardWindowClicked() => _shopPresenter.OpenShopWithHardCategory("other").Forget();

    public override void CallClose()
    {
        // An exit started by the back key is still running, so further presses are swallowed until
        // it ends.
        if (_isCloseWithSystemBackButton)
            return;
        // The base closing applies when the player is not in the station, or when the HUD button
        // has already begun the exit; starting a second exit here would overlap with that one.
        if (backToMapButtonViewModel.IsDisableClicked || !_stationPresenter.IsEnabled)
        {
            base.CallClose();
            return;
        }
        ExitFromStation().Forget();
    }

    protected override void Update()
    {
        // The lock is refreshed before the handlers run, so they see this frame's value.
        IsLocked = _hudInteractionProvider.IsInteractionsLocked;
        foreach (var handler in _updateHandlers)
            handler.Update(Clock.DeltaTime);
    }

    private async Task ExitFromStation()
    {
        // Set before the first await, so a second press finds the flag even if it comes right
        // after the first.
        _isCloseWithSystemBackButton = true;
        try
        {
            await _stationPresenter.ExitFromStation("system_back_button");
        }
        finally
        {
            // A failed exit must not leave the back key unable to leave the station.
            _isCloseWithSystemBackButton = false;
        }
    }
}
