namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>The view model of a window that can be closed.</summary>
public abstract class WindowWidget : UiSubscribedReactiveViewModel
{
    internal void CallClose() => Close();

    protected abstract void Close();
}

/// <summary>Closes the window on its node when any of the buttons is clicked.</summary>
public sealed class BackButtonHandlerViewModel : UiSubscribedViewModel
{
    [Wired]
    internal Button[] closeButtons = [];

    private WindowWidget? _windowWidget;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        _windowWidget = Node.Get<WindowWidget>();
        subscriptionHandler.BindOnClick(closeButtons, HandleBackButton);
    }

    private void HandleBackButton() => _windowWidget?.CallClose();
}
