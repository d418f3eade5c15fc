namespace Tolvek.Server.Services;

/// <summary>The offer calls, for code that outlives a channel.</summary>
public interface IOfferClient
{
    Task<AvailableOfferData> GetAvailableOffers(string regionId);
    Task<OfferResponse> AckOffers(IReadOnlyList<string> offerIds);
    Task<OfferResponse> UseOffers(IReadOnlyList<string> offerIds);
}
