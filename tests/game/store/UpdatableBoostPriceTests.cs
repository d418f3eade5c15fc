/*
 * Drives boost prices with a hand-set clock and a simple price rule. UpdatableBoostPriceFactory
 * makes a price and registers it with the update service; the Tick helper then moves Clock.Now and
 * lets the service recompute what is registered. Disposing the returned handle ends the
 * registration early.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game.Store;

/// <summary>A boost price falls with the time left while it is registered, and leaves the updates at its end.</summary>
public sealed class UpdatableBoostPriceTests
{
    private readonly Clock _clock = new();
    private readonly UpdatableBoostPriceUpdateService _service;
    private readonly UpdatableBoostPriceFactory _factory;

    public UpdatableBoostPriceTests()
    {
        _service = new UpdatableBoostPriceUpdateService(_clock, new Price(minimum: 1));
        _factory = new UpdatableBoostPriceFactory(_service);
    }

    /// <summary>
    /// At 150 seconds 1.5 rounds up to 2, and at 1 second 0.01 rounds up to 1. For 0 and -5 seconds
    /// Price itself would give its minimum of 1, so the expected 0 has to come from the service or
    /// the factory.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 1)]
    [InlineData(150, 2)]
    [InlineData(1000, 10)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void A_price_is_right_as_soon_as_it_is_made(int seconds, int amount)
    {
        using var handle = _factory.GetBoostPrice(TimeSpan.FromSeconds(seconds), out var price);
        Assert.Equal(amount, price.Value);
    }

    [Fact]
    public void A_price_falls_to_the_minimum_and_to_nothing_only_at_its_end()
    {
        using var handle = _factory.GetBoostPrice(TimeSpan.FromSeconds(150), out var price);
        // The 150 seconds fall to 99 (0.99, so 1), then to 1 (0.01, still 1), then to 0, where the
        // minimum no longer applies.
        Tick(51);
        Assert.Equal(1, price.Value);
        Tick(98);
        Assert.Equal(1, price.Value);
        Tick(1);
        Assert.Equal(0, price.Value);
        // Once unregistered it no longer moves, and disposing it again is harmless.
        handle.Dispose();
        Assert.Equal(0, price.Value);
    }

    [Fact]
    public void A_price_that_ends_in_a_frame_does_not_keep_the_next_from_its_update()
    {
        using var first = _factory.GetBoostPrice(TimeSpan.FromSeconds(10), out var ending);
        using var second = _factory.GetBoostPrice(TimeSpan.FromSeconds(1000), out var running);
        // The first price ran out 490 seconds before this update. Dropping it must not skip the
        // second, which has 500 left and so costs 5.
        Tick(500);
        Assert.Equal((0, 5), (ending.Value, running.Value));
    }

    [Fact]
    public void A_disposed_price_stops_changing_and_a_registered_one_cannot_register_again()
    {
        var handle = (UpdatableBoostPrice)_factory.GetBoostPrice(TimeSpan.FromSeconds(1000), out var price);
        Assert.Throws<InvalidOperationException>(() => _service.Register(handle, TimeSpan.FromSeconds(5)));
        handle.Dispose();
        // Still registered, it would have 400 seconds left and cost 4; it stays at 10.
        Tick(600);
        Assert.Equal(10, price.Value);
    }

    private void Tick(double seconds)
    {
        // The clock moves first because the service takes the time from it.
        _clock.Now += TimeSpan.FromSeconds(seconds);
        _service.Tick();
    }

    private sealed class Clock : IGlobalTime
    {
        public DateTime Now { get; set; } = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>The speed-up price with the design's defaults: 0.01 a second, rounded up, never below the minimum.</summary>
    private sealed class Price(int minimum) : IExpansionDeliverySpeedUpPriceProvider
    {
        public (string Currency, int Amount) GetSpeedUpPrice(TimeSpan timeLeft) =>
            ("Hard", Math.Max((int)Math.Ceiling(timeLeft.TotalSeconds * 0.01), minimum));

        public GameLogicLayer.Adapters.Api.Models.IInGamePriceModel GetSpeedUpPriceModel(TimeSpan timeLeft) =>
            throw new NotSupportedException("The boost prices ask for amounts only.");
    }
}
