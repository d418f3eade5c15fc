namespace Quarrin.Model.Impl;

/// <summary>How a payment ended, and whether its reward has been granted already.</summary>
public record struct PaymentResult(bool success, string? errorMessage = null, bool rewardGranted = false) : IPaymentFeatureResult;
