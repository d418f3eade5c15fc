namespace Quarrin.Model;

/// <summary>How a payment ended.</summary>
public interface IPaymentFeatureResult
{
    bool success { get; }
    string? errorMessage { get; }
    bool rewardGranted { get; }
}
