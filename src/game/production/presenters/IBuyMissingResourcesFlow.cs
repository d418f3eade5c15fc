namespace Quarrin.Presenters.Production;

/// <summary>Offers to buy what a production or an order lacks.</summary>
public interface IBuyMissingResourcesFlow
{
    /// <summary>The player asked to go where the resource comes from: the resource id and the screen.</summary>
    event Action<string, string>? OnRedirectMissingResource;

    /// <summary>True when the player bought what was missing.</summary>
    Task<bool> ShowBuyMissingResourcePopup(
        string resourceId,
        int amount,
        string screen,
        string reason,
        CancellationToken cancellation = default
    );

    /// <param name="requiredResources">The whole amounts needed, not the shortages.</param>
    Task<bool> ShowBuyMissingResourcePopup(
        IReadOnlyDictionary<string, int> requiredResources,
        string screen,
        string reason,
        CancellationToken cancellation = default
    );
}
