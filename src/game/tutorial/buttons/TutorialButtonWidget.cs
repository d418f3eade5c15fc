using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Tutorial.Buttons;

/// <summary>Shows its tutorial mark while a lesson waits for this kind of button, and reports the button's presses.</summary>
public sealed class TutorialButtonWidget : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly TutorialButtonPresenter _presenter = null!;

    [Wired]
    internal TutorialButtonType buttonType;

    [Wired]
    internal Node obj = null!;

    [Wired]
    internal Button button = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindActivity(_presenter.GetButtonDto(buttonType).IsActive, obj);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(button, () => _presenter.ButtonClicked(buttonType));
}
