namespace Quarrin.Presenters.Store;

/// <summary>Opens the shop.</summary>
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
}
