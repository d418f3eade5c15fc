/*
 * Connects the buttons of three rate-us views to their presenters: the popup, the feedback form
 * and the settings entry. Each class makes its connections in SubscribeUi through the handler it
 * is given, and holds no state of its own beyond the wired controls. What a click leads to is
 * decided in the presenters.
 */
using Quarrin.Presenters.RateUs;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.RateUs;

/// <summary>The rate-us popup: like, dislike, or close.</summary>
public sealed class RateUsPopupViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IRateUsPopupPresenter _presenter = null!;

    [Wired]
    internal Button likeButton = null!;

    [Wired]
    internal Button dislikeButton = null!;

    /// <summary>
    /// An array, so that several controls can share the one close action; empty until wired.
    /// </summary>
    [Wired]
    internal Button[] closeButtons = [];

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindOnClick(likeButton, _presenter.Like);
        subscriptionHandler.BindOnClick(dislikeButton, _presenter.Dislike);
        subscriptionHandler.BindOnClick(closeButtons, _presenter.Close);
    }
}

/// <summary>The feedback popup after a dislike: the player's words, sent or not.</summary>
public sealed class RateUsFeedbackPopupViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IRateUsFeedbackPresenter _presenter = null!;

    [Wired]
    internal InputField inputText = null!;

    [Wired]
    internal Button sendButton = null!;

    [Wired]
    internal Button[] closeButtons = [];

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // The lambda reads the field at the moment of the click. Passing the text directly would
        // fix it as it was when the button was bound.
        subscriptionHandler.BindOnClick(sendButton, () => _presenter.Send(inputText.Value));
        subscriptionHandler.BindOnClick(closeButtons, _presenter.Close);
    }
}

/// <summary>The settings' rate-us buttons, which count as a like.</summary>
public sealed class RateUsButtonViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IRateUsSettingsPresenter _presenter = null!;

    /// <summary>
    /// All of these buttons lead to the same presenter call.
    /// </summary>
    [Wired]
    internal Button[] rateUsButtons = [];

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(rateUsButtons, _presenter.RateUsClicked);
}
