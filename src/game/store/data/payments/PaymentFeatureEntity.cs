using Quarrin.Model;

namespace Quarrin.DataLayer.Payments;

/// <summary>A fixed price: one rewarded ad, or the inputs of one batch of a resource.</summary>
public sealed class PaymentFeatureEntity : IPaymentFeatureData
{
    public PaymentFeatureEntity(string ads) => Ads = ads;

    public PaymentFeatureEntity(IResourceConfig resource) =>
        Countable = new Dictionary<string, int>(resource.ConsumptionResources);

    public string? PriceId => null;
    public string? Ads { get; }
    public string? InAppProductId => null;
    public IReadOnlyDictionary<string, int> Countable { get; } = new Dictionary<string, int>();
    public IReadOnlyList<string> AddTimers => [];
    public IReadOnlyList<string> RemoveTimers => [];
}
