namespace Quarrin.Model.Trains;

/// <summary>The wish to send a locomotive with a load to an order.</summary>
public sealed record OrderRequestData(string OrderId, string LocomotiveId, int ResourceAmount);
