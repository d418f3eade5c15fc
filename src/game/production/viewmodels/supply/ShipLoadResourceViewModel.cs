/*
 * Shows a SupplyResourceDto as an icon, the required count and two states, loaded and enough. A
 * press is passed with the model to the enclosing SupplyWindowWidgetViewModel, and the states
 * change only when the model does.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>One resource that a ship asks for; a press loads it, or leads to where it comes from when it is short.</summary>
public sealed class ShipLoadResourceViewModel : UiSubscribedReactiveViewModelTemplate<SupplyResourceDto>
{
    [Wired]
    internal ViewModelState loadedStateWidget = null!;

    [Wired]
    internal ViewModelState enoughStateWidget = null!;

    [Wired]
    internal LocalizedProperty[] countTexts = [];

    [Wired]
    internal Image resourceIcon = null!;

    [Wired]
    internal Button clickLoad = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.ResourceIcon, resourceIcon);
        // Hides the icon's node while the sprite is null, so that the slot shows no blank image.
        subscriptionHandler.BindActivity(Model.ResourceIcon, sprite => sprite is not null, resourceIcon.Node);
        subscriptionHandler.BindToText(Model.RequiredCount, countTexts);
        subscriptionHandler.BindState(Model.IsLoaded, loadedStateWidget);
        subscriptionHandler.BindState(Model.IsEnoughResource, enoughStateWidget);
    }

    /// <summary>
    /// The press is forwarded whatever IsLoaded and IsEnoughResource hold; choosing between loading
    /// and a shortage is left to the presenter.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(clickLoad, () => Node.GetInParent<SupplyWindowWidgetViewModel>()?.LoadResource(Model));
}
