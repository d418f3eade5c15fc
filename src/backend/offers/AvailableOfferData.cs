namespace Tolvek.Server.Services;

/// <summary>The offers of a region and the time until the server renews them.</summary>
public sealed record AvailableOfferData(IReadOnlyList<AvailableOffer> Offers, long NextUpdateSecondsLeft);

public sealed record AvailableOffer(string id, long DeadlineSecondsLeft);
