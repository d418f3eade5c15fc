namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>The state of one product's timer, as the store's locks take it.</summary>
public sealed record StoreTimerInfo(string ProductId, bool IsLocked, DateTime Expiration);
