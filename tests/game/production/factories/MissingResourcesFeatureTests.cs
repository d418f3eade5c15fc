/*
 * Covers how shortages are found, priced in gems and bought, using the real configuration and
 * wallet of a GameFixture. Most tests call MissingResourcesFeature itself, while the game hands
 * out a decorator around it under the interface. The last test builds that decorator by hand to
 * switch it off and see which answers change.
 */
using Quarrin.BuyMissingResourcesFeature.Impl;
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Production;

namespace Quarrin.Tests.Game.Factories;

/// <summary>What a recipe or a payment lacks, what the shortage costs in gems, and its purchase past the storage's limit.</summary>
public sealed class MissingResourcesFeatureTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private MissingResourcesFeature Feature => _game.Get<MissingResourcesFeature>();

    [Fact]
    public void A_recipe_lacks_only_what_is_short_and_never_less_than_nothing()
    {
        var iron = _game.Config.Get<ResourceConfig>("Iron")!;
        _game.Wallet.SetCurrency("IronOre", 40);
        _game.Wallet.SetCurrency("Coal", 3);
        // Iron needs 10 Coal and 3 are held, so 7 are missing. IronOre is held beyond its need and
        // must be left out instead of appearing with a negative amount.
        Assert.Equal([new ResourceAmountData("Coal", 7)], Feature.GetMissingResources(iron));
        _game.Wallet.SetCurrency("Coal", 10);
        Assert.Empty(Feature.GetMissingResources(iron));
        Assert.IsType<MissingResourcesFeatureDecorator>(_game.Get<IMissingResourcesFeature>());
    }

    /// <summary>
    /// The rows sit on the tier edges: 1 and 10 Coal both cost 1 gem, while 11 already costs 2.
    /// Iron is priced higher, with 11 costing 4 gems.
    /// </summary>
    [Theory]
    [InlineData("Coal", 1, 1)]
    [InlineData("Coal", 10, 1)]
    [InlineData("Coal", 11, 2)]
    [InlineData("Coal", 100, 7)]
    [InlineData("Iron", 11, 4)]
    public void A_shortage_costs_its_tier_whatever_its_size_within_it(string resource, int amount, int gems) =>
        Assert.Equal(
            new PriceData("Hard", gems),
            Feature.GetPriceForMissingResources([new ResourceAmountData(resource, amount)])
        );

    [Fact]
    public void A_craftable_and_a_mined_shortage_in_one_tier_cost_both_of_its_prices() =>
        Assert.Equal(new PriceData("Hard", 3), Feature.GetPriceForMissingResources([new("Iron", 5), new("Coal", 5)]));

    [Fact]
    public void A_bought_shortage_is_granted_past_the_storage_and_a_declined_payment_grants_nothing()
    {
        // With 395 of 400 units taken by Coal there is room for 5 at most, yet all 7 IronOre must
        // arrive. Paying 1 of the 2 gems leaves 1.
        _game.Wallet.SetCurrency("Coal", 395);
        _game.Wallet.SetCurrency("Hard", 2);
        Assert.True(_game.Engine.Run(Feature.TryPurchaseMissingResources([new("IronOre", 7)], new("Hard", 1), "screen")));
        Assert.Equal((7, 1), ((int)_game.Wallet.GetCurrencyAmount("IronOre"), (int)_game.Wallet.GetCurrencyAmount("Hard")));

        // The price of 5 gems exceeds the 1 that is left, so neither balance may move.
        Assert.False(_game.Engine.Run(Feature.TryPurchaseMissingResources([new("IronOre", 7)], new("Hard", 5), "screen")));
        Assert.Equal((7, 1), ((int)_game.Wallet.GetCurrencyAmount("IronOre"), (int)_game.Wallet.GetCurrencyAmount("Hard")));
    }

    [Fact]
    public void While_the_feature_is_off_nothing_is_priced_or_bought_but_shortfalls_still_count()
    {
        var decorator = new MissingResourcesFeatureDecorator(Feature, _game.Config) { IsEnabled = false };
        var payment = PaymentDataBuilder.Init().AddCountable("Coal", 50).Build();
        Assert.Empty(decorator.GetMissingResources(payment));
        Assert.Equal(default, decorator.GetPriceForMissingResources([new("Coal", 50)]));
        Assert.False(decorator.HasMissingResources([new("Coal", 50)], out var missing));
        Assert.Null(missing);
        // The price is 0, so the refusal comes from the switch and not from a lack of gems.
        Assert.False(_game.Engine.Run(decorator.TryPurchaseMissingResources([new("Coal", 50)], new("Hard", 0), "screen")));
        // The overload for a recipe still reports its shortage while the one for a payment
        // returned nothing; callers that count shortfalls rely on this difference.
        Assert.NotEmpty(decorator.GetMissingResources(_game.Config.Get<ResourceConfig>("Iron")!));
    }
}
