namespace Quarrin.Model;

/// <summary>An amount to pay in one currency.</summary>
public record struct PriceData(string Currency, int Amount);
