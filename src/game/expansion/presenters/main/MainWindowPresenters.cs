/*
 * Provides the event's part of the clan window: the state its panel switcher follows, the command
 * that opens it, and the base classes of its panels. State is not kept here; window state, timer
 * state and countdown are read from the ExpansionEventInfoFactory passed in, so the switcher and
 * the panels see the same objects. BaseMainWindowPresenter adds the countdown, and
 * BaseInCorporationWindowPresenter builds on it with the clan header and two click handlers. The
 * sealed panel presenters at the end add only a type of their own.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>What the clan window's panel switcher follows.</summary>
public interface IExpansionMainWindowPresenter
{
    IReactiveProperty<ExpansionWindowState> WindowState { get; }
    IReactiveProperty<ExpansionTimerState> TimerState { get; }
}

/// <summary>Opens the clan event, which lives in the clan window.</summary>
public interface IExpansionFlowPresenter
{
    /// <summary>
    /// The returned task is that of the window switch, so a caller can await it or observe its
    /// failure.
    /// </summary>
    Task OpenExpansion();
}

public sealed class ExpansionMainWindowPresenter(IUiViewSwitchService uiViewSwitchService, ExpansionEventInfoFactory infoFactory)
    : IExpansionMainWindowPresenter,
        IExpansionFlowPresenter
{
    /// <summary>
    /// Passes on the factory's own property instead of a copy, so observers need no forwarding
    /// subscription and there is nothing to dispose.
    /// </summary>
    public IReactiveProperty<ExpansionWindowState> WindowState => infoFactory.ExpansionWindowState;
    public IReactiveProperty<ExpansionTimerState> TimerState => infoFactory.ExpansionTimerDto.State;

    /// <summary>
    /// There is no separate event window: this opens the clan window, and WindowState then tells
    /// the switcher which panel belongs there.
    /// </summary>
    public Task OpenExpansion() => uiViewSwitchService.SwitchTo(ViewStates.CorporationMainWindow);
}

/// <summary>The base of the event's panels: the stage's countdown.</summary>
public abstract class BaseMainWindowPresenter(ExpansionEventInfoFactory infoFactory) : IExpansionMainWindowStatePresenter
{
    /// <summary>
    /// Gives derived panels the same factory the countdown comes from, so they need not capture the
    /// constructor argument a second time.
    /// </summary>
    protected ExpansionEventInfoFactory InfoFactory => infoFactory;

    public ExpansionTimerDto Timer => infoFactory.ExpansionTimerDto;
}

/// <summary>The base of the panels of a player in a clan: the clan's header, the way to the own clan and to the help.</summary>
public abstract class BaseInCorporationWindowPresenter(
    SelfCorporationPresenter selfCorporationPresenter,
    ExpansionEventInfoFactory infoFactory,
    IUiViewSwitchService uiViewSwitchService,
    ICorporationMainWindowPresenter corporationMainWindowPresenter
) : BaseMainWindowPresenter(infoFactory), IExpansionInCorporationMainWindowStatePresenter
{
    protected IUiViewSwitchService UiViewSwitchService => uiViewSwitchService;

    /// <summary>
    /// Read from the clan presenter at each access and not cached, so a caller gets whatever object
    /// that presenter holds at that moment.
    /// </summary>
    public CorporationInfoDto PlayerCorporation => selfCorporationPresenter.PlayerCorporationDto;

    public void ClickCorporation()
    {
        Log.Info("[EXPANSION] Player click on corporation info");
        corporationMainWindowPresenter.OnMyCorporationInfoClick();
    }

    /// <summary>
    /// A click handler cannot be awaited by the view, so the task is started and let go through
    /// Forget.
    /// </summary>
    public void ClickExpansionInfo() => OpenHelp().Forget();

    /// <summary>
    /// Kept apart from the click handler so that the log entry and the switch run in one task,
    /// whose outcome goes to Forget.
    /// </summary>
    private async Task OpenHelp()
    {
        Log.Info("[EXPANSION] Player click on expansion info");
        await uiViewSwitchService.SwitchTo(ViewStates.ExpansionHelpPopup);
    }
}

/// <summary>
/// Adds no members: the separate type lets the panel for a player without a clan be requested on
/// its own. It extends the plain state interface, so it offers the countdown but no clan header.
/// </summary>
public interface IExpansionNotInCorporationWindowPresenter : IExpansionMainWindowStatePresenter;

public sealed class ExpansionNotInCorporationWindowPresenter(ExpansionEventInfoFactory infoFactory)
    : BaseMainWindowPresenter(infoFactory),
        IExpansionNotInCorporationWindowPresenter;

public interface IExpansionNoOneSeasonWindowPresenter : IExpansionInCorporationMainWindowStatePresenter;

/// <summary>
/// The base class does all the work here; the constructor only forwards its four dependencies.
/// </summary>
public sealed class ExpansionNoOneSeasonWindowPresenter(
    SelfCorporationPresenter selfCorporationPresenter,
    ExpansionEventInfoFactory infoFactory,
    IUiViewSwitchService uiViewSwitchService,
    ICorporationMainWindowPresenter corporationMainWindowPresenter
)
    : BaseInCorporationWindowPresenter(
        selfCorporationPresenter,
        infoFactory,
        uiViewSwitchService,
        corporationMainWindowPresenter
    ),
        IExpansionNoOneSeasonWindowPresenter;
