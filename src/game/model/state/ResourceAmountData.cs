namespace Quarrin.Model;

/// <summary>An amount of one resource.</summary>
public record struct ResourceAmountData(string Id, int Amount);
