/*
 * Binds the windows of a content update to their presenters, and opens an info panel from a
 * button. Both update windows leave SubscribeUi empty and bind the presenter's values in
 * Subscribe. CanContinue decides in both whether the continue button shows, but only the loading
 * window checks it again in Close.
 */
using Quarrin.ViewLayer.PresentersLayer.Bandle;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>Shows the download of a content update; it can be closed only once the game may go on.</summary>
public sealed class BandleLoadingUpdateViewModel : WindowWidget
{
    [Inject]
    private readonly IBandleLoadingUpdatePresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty amountPercentUpdate = null!;

    [Wired]
    internal Slider sliderProgress = null!;

    [Wired]
    internal Node continueButtonObject = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // Progress is a fraction shown as a whole percent, so 0.426 reads 43. Halves go to the
        // even number: 0.125 gives 12 and 0.375 gives 38.
        subscriptionHandler.Subscribe(
            _presenter.ProgressFillAmount,
            progress => amountPercentUpdate.AddArgs((int)MathF.Round(progress * 100f, MidpointRounding.ToEven)).Build()
        );
        // The slider is bound to the unrounded fraction, so it is not tied to the whole steps of
        // the text.
        subscriptionHandler.BindSliderFill(_presenter.ProgressFillAmount, sliderProgress);
        subscriptionHandler.BindActivity(_presenter.CanContinue, continueButtonObject);
    }

    protected override void Close()
    {
        // Hiding the button does not itself keep Close from being called, so the value is checked
        // at that moment; until it is true, a request to close does nothing.
        if (_presenter.CanContinue.Value)
            _presenter.OnCloseClick();
    }
}

/// <summary>Says how much room an update needs.</summary>
public sealed class BandleNoMemoryPopup : WindowWidget
{
    [Inject]
    private readonly IBandleNoMemoryPresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty amountUpdateSize = null!;

    [Wired]
    internal Node continueButton = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // The size is put into the text just as the presenter gives it, so any rounding or unit
        // must come from there or from the text.
        subscriptionHandler.Subscribe(_presenter.AmountSizeUpdate, size => amountUpdateSize.AddArgs(size).Build());
        subscriptionHandler.BindActivity(_presenter.CanContinue, continueButton);
    }

    protected override void Close() => _presenter.onCloseClick();
}

/// <summary>Opens the info bubble on its own node.</summary>
public sealed class CallExpandWidgetViewModel : UiSubscribedViewModel
{
    [Wired]
    internal Button button = null!;

    /// <summary>
    /// The panel is looked up at each click rather than wired; on a node without one, the click
    /// does nothing.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(button, () => Node.Get<Quarrin.UiLibrary.ExpandPanelWidget>()?.PlayShow());
}
