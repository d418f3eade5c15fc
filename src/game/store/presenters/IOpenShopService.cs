namespace Quarrin.Presenters.Store;

/// <summary>Opens the shop. Every place of the game that sends the player there goes through it.</summary>
public interface IOpenShopService
{
    /// <summary>The view state of the shop's window.</summary>
    string ShopWindowState { get; }

    /// <summary>Opens the trains' category with the card of that locomotive model picked out.</summary>
    Task OpenShopWithTrainsCategoryAndHighlightCard(string blueprintId, string source);

    Task OpenShopWithHardCategory(string source);

    Task OpenShopWithDetailsCategory(string source);

    Task OpenShopWithDriverCategory(string source);

    Task OpenShopWithSoftCategory(string source);

    /// <summary>Opens the shop on its daily offers, where spare parts are sold.</summary>
    Task OpenShowWithDailyOfferCategory(string source);

    /// <summary>Opens the shop on its spare parts with their card marked; a shop without marks just opens there.</summary>
    Task OpenShopWithDetailsCategoryAndHighlightCard(string source) => OpenShopWithDetailsCategory(source);

    Task OpenShopWithTrainsCategory(string source) => OpenShopWithTrainsCategoryAndHighlightCard("", source);

    /// <summary>Leaves the current screen first.</summary>
    Task CloseCurrentAndOpenShopWithHardCategory(string source) => OpenShopWithHardCategory(source);

    Task OpenShopWithTrainsCategoryWithoutWelcomePopup(string source) => OpenShopWithTrainsCategory(source);

    /// <summary>The HUD's shop button: the trains in the old shop, the daily offers in the new one.</summary>
    Task ClickToShopButtonOnHud(string source) => OpenShopWithTrainsCategory(source);
}
