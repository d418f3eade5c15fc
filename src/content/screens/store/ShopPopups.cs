/*
 * Builds the shop's small popups and registers each under its view state, with a configuration on
 * the popup layer. The two failure messages share Notice and differ in name and texts; the welcome
 * has its own tree, because closing it goes through its own view model.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Store;

/// <summary>The shop's small popups: a purchase or an ad that failed, and the welcome to paying on the payment page.</summary>
internal static class ShopPopups
{
    public static void Register()
    {
        State(
            ViewStates.FailedPurchasePopup,
            () => Notice("FailedPurchasePopup", "shop_failed_purchase_title", "shop_failed_purchase")
        );
        State(ViewStates.FailedToAdsPopup, () => Notice("FailedToAdsPopup", "shop_failed_ads_title", "shop_failed_ads"));
        State(ViewStates.StoreWelcomePopup, Welcome);
    }

    /// <summary>
    /// Sets the popup layer and builds the nodes when makeWidgets is invoked. The root of the
    /// screen must carry a Widget, as Require asks for it; Notice and Welcome both add one.
    /// </summary>
    private static void State(ViewStates state, Func<Node> screen) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(screen).Require<Widget>()],
                }
        );

    /// <summary>
    /// The OK button and the window's close share one command, so either way the player returns to
    /// the previous state. The window is given null for its icon.
    /// </summary>
    private static Node Notice(string name, string titleKey, string messageKey) =>
        Group(
                name,
                Backdrop(),
                Window(
                        null,
                        titleKey,
                        Paragraph(messageKey).MaxWidth(560),
                        ActionButton("shop_ok", Tone.Confirm).OnClick(nameof(BackToPreviousStateViewModel.BackToPrevious)).Hug()
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .EscapeCloses()
            )
            .With(new Widget(), new BackToPreviousStateViewModel());

    /// <summary>
    /// Here the OK button calls HandleClose instead of the plain step back, and no close command or
    /// Escape is set up beside it, so this tree has no second way out that would pass HandleClose
    /// by.
    /// </summary>
    private static Node Welcome() =>
        Group(
                "StoreWelcomePopup",
                Backdrop(),
                Dialog(
                    "shop_welcome_title",
                    Paragraph("shop_welcome").MaxWidth(560),
                    ActionButton("shop_ok", Tone.Confirm).OnClick(nameof(ShopWelcomePopupViewModel.HandleClose)).Hug()
                )
            )
            .With(new Widget(), new ShopWelcomePopupViewModel());
}
