namespace Quarrin.Presenters.Production;

/// <summary>Offers to buy what a production or an order lacks.</summary>
public interface IBuyMissingResourcesFlow
{
    /// <summary>True when the player bought what was missing.</summary>
    Task<bool> ShowBuyMissingResourcePopup(
        IReadOnlyDictionary<string, int> requiredResources,
        string screen,
        string reason,
        CancellationToken cancellation = default
    );
}
