/*
 * Gives the panels of the clan window's event part their common bindings, each panel typed by the
 * presenter it reads. The first base hands the presenter's timer to the wired countdowns; the
 * second adds the clan header and the help buttons. Data is bound in Subscribe and clicks in
 * SubscribeUi, and a subclass that overrides either has to call the base, or it loses what the
 * base binds there.
 */
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels;

/// <summary>A panel of the clan window's event part; it shows the event's countdowns.</summary>
public abstract class BaseMainWindowStateViewModel<T> : UiSubscribedReactiveViewModel
    where T : class, IExpansionMainWindowStatePresenter
{
    [Inject]
    private readonly T _windowPresenter = null!;

    /// <summary>
    /// May stay empty; the panel then shows no countdown.
    /// </summary>
    [Wired]
    internal List<ExpansionTimerWidget> timerWidget = [];

    protected T WindowPresenter => _windowPresenter;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        foreach (var widget in timerWidget)
            widget.Setup(subscriptionHandler, _windowPresenter.Timer);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}

/// <summary>A panel for a player in a clan: adds the clan's header and the buttons that open the event's help.</summary>
public abstract class BaseInCorporationStateViewModel<T> : BaseMainWindowStateViewModel<T>
    where T : class, IExpansionInCorporationMainWindowStatePresenter
{
    [Wired]
    internal CorporationWidget? topPanelInfo;

    [Wired]
    internal List<Button> expansionInfoButtons = [];

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        base.Subscribe(subscriptionHandler);
        topPanelInfo?.Setup(subscriptionHandler, WindowPresenter.PlayerCorporation);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        base.SubscribeUi(subscriptionHandler);
        // The header is optional, and its click source can be read only when one is wired.
        if (topPanelInfo is not null)
            subscriptionHandler.Bind(topPanelInfo.CorporationLogoClicked, WindowPresenter.ClickCorporation);
        foreach (var button in expansionInfoButtons)
            subscriptionHandler.Bind(button, WindowPresenter.ClickExpansionInfo);
    }
}
