/*
 * Collects a price through chained calls and turns it into a PaymentDataImpl. Init takes a builder
 * from the static pool or makes a new one. Build copies the collected values into the price, then
 * clears the builder and queues it, so the next Init may hand the same instance to another caller.
 */
using Quarrin.Model.Impl;

namespace Quarrin.Model.Builders;

/// <summary>Makes a price during play. Builders are pooled, so one must not be used after <see cref="Build"/>.</summary>
public sealed class PaymentDataBuilder
{
    private static readonly Queue<PaymentDataBuilder> Pool = [];

    private readonly Dictionary<string, int> _countable = [];
    private readonly List<string> _addTimers = [];
    private readonly List<string> _removeTimers = [];
    private string? _ads;
    private string? _inAppProductId;

    private PaymentDataBuilder() { }

    public static PaymentDataBuilder Init() => Pool.TryDequeue(out var builder) ? builder : new();

    public static void ReturnToPool(PaymentDataBuilder builder)
    {
        builder.Clear();
        Pool.Enqueue(builder);
    }

    public PaymentDataBuilder AddCountable(string id, int value)
    {
        // Zero makes no entry, but negative values count: 5 and then -5 leave the id with an
        // amount of 0.
        if (value != 0)
            _countable[id] = _countable.GetValueOrDefault(id) + value;
        return this;
    }

    public PaymentDataBuilder AddCountable(IReadOnlyDictionary<string, int> amounts)
    {
        foreach (var (id, value) in amounts)
            AddCountable(id, value);
        return this;
    }

    public PaymentDataBuilder AddTimerToSetup(params IReadOnlyList<string> timerIds)
    {
        // Repeated ids may gather in this list; AddAll drops them when the price is built.
        _addTimers.AddRange(timerIds);
        return this;
    }

    public PaymentDataBuilder AddTimerToRemove(params IReadOnlyList<string> timerIds)
    {
        _removeTimers.AddRange(timerIds);
        return this;
    }

    public PaymentDataBuilder SetAds(string? placement)
    {
        // Null or empty keeps the placement set before, so a caller can pass an optional value
        // without checking it.
        if (!string.IsNullOrEmpty(placement))
            _ads = placement;
        return this;
    }

    public PaymentDataBuilder SetInApp(string? productId)
    {
        if (!string.IsNullOrEmpty(productId))
            _inAppProductId = productId;
        return this;
    }

    public IPaymentData Build()
    {
        var price = new PaymentDataImpl();
        price.SetAds(_ads);
        price.SetInApp(_inAppProductId);
        price.AddAll(_countable, _addTimers, _removeTimers);
        // Has to follow AddAll, because returning the builder empties the very collections that
        // AddAll reads.
        ReturnToPool(this);
        return price;
    }

    public void Clear()
    {
        _countable.Clear();
        _addTimers.Clear();
        _removeTimers.Clear();
        _ads = _inAppProductId = "";
    }
}
