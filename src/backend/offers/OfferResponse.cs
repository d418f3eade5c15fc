namespace Tolvek.Server.Services;

/// <summary>The outcome of acknowledging or using offers.</summary>
public sealed record OfferResponse(OfferResponseReason reason, string exception = "", string error = "", string text = "");

public enum OfferResponseReason
{
    NONE,
    SUCCESS,
    PENDING,
    CANCELED,
    OUT_OF_TIME,
    NO_SERVER_RESPONSE,
}
