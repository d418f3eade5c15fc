using Quarrin.Popups;
using Quarrin.UI.Back;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The modal popups and the rows inside them, each under the path by which its presenter asks for it.</summary>
public static class PopupScreens
{
    public static void Register()
    {
        Popup<InformationPopup>(Notices.Information);
        Popup<NoInternetPopup>(Notices.NoInternet);
        Popup<MergeProfilePopup>(SaveChoice.MergeProfile);
        Popup<WaitingUserInputPopup>(Notices.WaitingUserInput);
        Popup<HardConfirmationPurchasePopup>(Purchases.HardConfirmation);
        Popup<NotEnoughCurrencyPopup>(Purchases.NotEnoughCurrency);
        Popup<PurchaseResourcePopup>(Purchases.PurchaseResource);
        Popup<RemoveOrderPopup>(OrderReset.RemoveOrder);
        Popup<BuildResourcePopup>(ResourcePopups.BuildResource);
        Popup<IncreasePopulationPopup>(ResourcePopups.IncreasePopulation);
        Popup<ResourceRedirectPopup>(ResourcePopups.ResourceRedirect);
        Popup<StorageResourcePopup>(ResourcePopups.StorageResource);
        Popup<StorageIsFullPopup>(ResourcePopups.StorageIsFull);
        Popup<SellDuplicateLocomotivePopup>(Sales.SellDuplicateLocomotive);
        Popup<SellLocomotiveConfirmationPopup>(Sales.SellLocomotiveConfirmation);
        View<DuplicateTrainView>(Sales.DuplicateTrain);
        View<CurrencyView>(Rows.Currency);
        View<RecycleCurrencyView>(Rows.RecycleCurrency);
        View<MissingResourceView>(Rows.MissingResource);
        (CurrencyTemplateColors.Enoush, CurrencyTemplateColors.NotEnoush) = (Tone.Confirm, Tone.Alert);
    }

    /// <summary>A popup lies under the popup root in a canvas of its own, which the factory sorts above the screens.</summary>
    internal static Node Shell(string name, Node window, PopupView view) =>
        Group(name, window).With(new Canvas { OverrideSorting = true }, view).Hidden();

    /// <summary>Lets Escape press the window's close button, which gives the popup's closed answer.</summary>
    internal static Node EscapeCloses(this Node window) => window.At("Close", close => close.With(new BackKeyButton()));

    private static void Popup<T>(Func<Node> build)
        where T : PopupView => Assets.RegisterTemplate(PopupsFactory.PATH + typeof(T).Name, build);

    private static void View<T>(Func<Node> build)
        where T : PopupItemView => Assets.RegisterTemplate(ViewFactory.PATH + typeof(T).Name, build);
}
