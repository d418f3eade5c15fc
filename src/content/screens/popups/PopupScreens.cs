using Quarrin.Content.Screens.Tutorial;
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
        Popup<LinkPopup>(Notices.Link);
        Popup<MergeProfilePopup>(SaveChoice.MergeProfile);
        Popup<WaitingUserInputPopup>(Notices.WaitingUserInput);
        Popup<HardConfirmationPurchasePopup>(Purchases.HardConfirmation);
        Popup<NotEnoughCurrencyPopup>(Purchases.NotEnoughCurrency);
        Popup<TestPurchasePopup>(TestPurchase.Popup);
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

    /// <summary>A popup whose window stands its content in the middle.</summary>
    internal static Node CentredShell(string name, Node window, PopupView view)
    {
        window.Part("Body").Align(Place.Center);
        return Shell(name, window, view);
    }

    /// <summary>The dimmed area around a window, whose click counts as one on its close button.</summary>
    internal static Button CloseArea(this Node window) => window.Part("Backdrop").Require<Button>();

    /// <summary>The button that takes the player to where a resource comes from.</summary>
    internal static Node GoThereButton(out Button redirect) =>
        ActionButton(Tone.Confirm, out redirect, Icon("pin", 46), Title("popup_go_there").Light())
            .Named("popup_go_there")
            .Pointed(TutorialPointers.GoToResource)
            .Hug();

    /// <summary>Lets Escape press the window's close button, which gives the popup's closed answer.</summary>
    internal static Node EscapeCloses(this Node window) => window.At("Close", close => close.With(new BackKeyButton()));

    private static void Popup<T>(Func<Node> build)
        where T : PopupView => Assets.RegisterTemplate(PopupsFactory.PATH + typeof(T).Name, build);

    private static void View<T>(Func<Node> build)
        where T : PopupItemView => Assets.RegisterTemplate(ViewFactory.PATH + typeof(T).Name, build);
}
