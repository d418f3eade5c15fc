/*
 * Shows a SupplyRewardDto as an icon, a count and a claimed state, all bound to the model. A press
 * goes up the node tree to the enclosing SupplyWindowWidgetViewModel, whose presenter handles the
 * claim; the claimed look comes back through IsClaimed.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>One reward of a ship; a press claims it.</summary>
public sealed class ShipClaimRewardViewModel : UiSubscribedReactiveViewModelTemplate<SupplyRewardDto>
{
    [Wired]
    internal ViewModelState claimedStateWidget = null!;

    [Wired]
    internal Image resourceIcon = null!;

    [Wired]
    internal LocalizedProperty[] countTexts = [];

    [Wired]
    internal Button clickClaim = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.ResourceIcon, resourceIcon);
        subscriptionHandler.BindToText(Model.Count, countTexts);
        subscriptionHandler.BindState(Model.IsClaimed, claimedStateWidget);
    }

    /// <summary>
    /// Model is read at the press; with no supply window above the slot, nothing happens.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(clickClaim, () => Node.GetInParent<SupplyWindowWidgetViewModel>()?.ClaimResource(Model));
}
