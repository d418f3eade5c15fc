namespace Quarrin.Presenters.Popups;

/// <summary>Tells the player what a price lacks and offers the shop.</summary>
public interface IMissingResourcesFlow
{
    Task ShowNotEnoughCurrencyPopup(
        IReadOnlyDictionary<string, int> currencies,
        string source,
        bool isOpenedFromShop,
        CancellationToken token
    );
}
