/*
 * Checks what it costs to speed up a delivery and when two deliveries share a price model. The
 * provider is built on inert services, so no configured prices reach it and its fallback rule is
 * what gets tested.
 */
using Quarrin.DataLayer.Expansion;
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Ads;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.IapService;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Expansion;

public sealed class ExpansionPriceTests
{
    /// <summary>
    /// By that rule 100 seconds cost 1, 100.5 already cost 2, and zero or negative time still costs
    /// 1.
    /// </summary>
    private readonly ExpansionDeliverySpeedUpPriceProvider _prices = new(
        Inert.Create<IConfigService>(),
        new PriceFactory(
            Inert.Create<IIapService>(),
            Inert.Create<ICountables>(),
            Inert.Create<IAds>(),
            Inert.Create<IConnectionDataProvider>()
        )
    );

    /// <summary>Without design values a second costs a hundredth, rounded up, and nothing costs less than 1.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 1)]
    [InlineData(100.5, 2)]
    [InlineData(150, 2)]
    [InlineData(3600, 36)]
    [InlineData(86400, 864)]
    [InlineData(-5, 1)]
    public void A_speed_up_costs_hard_currency_by_the_seconds_left(double seconds, int price) =>
        Assert.Equal(("Hard", price), _prices.GetSpeedUpPrice(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Deliveries_asking_the_same_amount_share_one_price_model()
    {
        // Both 150 and 120 seconds round up to 2, so the second call must return the same object.
        // At 250 seconds the amount is 3, which needs a different one.
        var first = _prices.GetSpeedUpPriceModel(TimeSpan.FromSeconds(150));

        Assert.Same(first, _prices.GetSpeedUpPriceModel(TimeSpan.FromSeconds(120)));
        var next = _prices.GetSpeedUpPriceModel(TimeSpan.FromSeconds(250));
        Assert.NotSame(first, next);
        Assert.Equal(3, next.Amount);
    }
}
