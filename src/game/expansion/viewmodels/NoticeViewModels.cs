/*
 * Connects two windows of the clan event to their presenters: the announcement of a running event
 * and the two-page help. Both pass closing on to the presenter. The help window stores no page
 * number; the current page is whichever screen node is active, and either a button or the tutorial
 * can turn it.
 */
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels;

/// <summary>The window that announces a season's running event.</summary>
public sealed class ExpansionEventStartWindowViewModel : WindowWidget
{
    [Inject]
    private readonly IExpansionEventStartPresenter _presenter = null!;

    [Wired]
    internal UntilDateTimeWidget timeLeftWidget = null!;

    [Wired]
    internal Button participateButton = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        timeLeftWidget.Setup(subscriptionHandler, _presenter.EventEndTime);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(participateButton, _presenter.OnParticipateClick);

    protected override void Close() => _presenter.OnCloseClick();
}

/// <summary>The two pages that explain the clan event; it always opens on the first.</summary>
public sealed class ExpansionHelpPopup : CorporationWindowViewModel<IExpansionHelpPopupPresenter>
{
    [Inject]
    private readonly IExpansionHelpPopupPresenterTutorial _tutorial = null!;

    [Wired]
    internal Node firstScreen = null!;

    [Wired]
    internal Node secondScreen = null!;

    [Wired]
    internal Button firstScreenButton = null!;

    [Wired]
    internal Button secondScreenButton = null!;

    public void SwitchFirstScreen()
    {
        // Each switch sets both nodes, so exactly one page is active whatever was shown before.
        firstScreen.SetActive(true);
        secondScreen.SetActive(false);
    }

    public void SwitchSecondScreen()
    {
        firstScreen.SetActive(false);
        secondScreen.SetActive(true);
    }

    /// <summary>
    /// Runs each time the window is enabled, so the page left open at the last closing does not
    /// come back.
    /// </summary>
    protected override void OnEnable() => SwitchFirstScreen();

    /// <summary>
    /// The tutorial can turn the page without a click, through the same method as the first
    /// screen's button.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Handle(_tutorial.SwitchSecondScreenFromTutorial, SwitchSecondScreen);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(firstScreenButton, SwitchSecondScreen);
        // The second page is the last, so its button closes the window.
        subscriptionHandler.Bind(secondScreenButton, Close);
    }

    protected override void Close() => _presenter.Close().Forget();
}
