using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>The offers that the backend keeps for the player.</summary>
public interface IOfferService
{
    Task<AvailableOfferData> AvailableOffers(string regionId);
    Task AckOffers(IReadOnlyList<string> offerIds);

    /// <summary>Not supported: always fails.</summary>
    Task UseOffers(IReadOnlyList<string> offerIds);
}
