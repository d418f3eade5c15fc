/*
 * Follows one supply ship through its cycle in a running game: resources are loaded, the ship
 * leaves, its arrival is sped up for hard currency and its reward is claimed. The constructor puts
 * the ship into the inventory and gives the player the level and money for it, so a test can go
 * straight to the use cases. The steps share the one _ship object, and its timer ids and loaded
 * flags show how far it has come.
 */
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Supply;
using Quarrin.Model.Configs;

namespace Quarrin.Tests.Game.Supply;

public sealed class SupplyTests : IDisposable
{
    /// <summary>
    /// The values here feed the expected results: OpenLevel 3 is the level in the refusal message,
    /// and the arrival time of 100 seconds with a SkipPrice of 10 gives the prices checked below.
    /// </summary>
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<SupplyConfig>(
            """{"Id": "ship_config", "OpenLevel": 3, "ArriveTime": "00:01:40", "SupplyTime": "01:00:00", "SkipPrice": 10}"""
        )
    );
    private readonly SupplyModel _ship;

    public SupplyTests()
    {
        _ship = new SupplyModel
        {
            Id = "ship",
            Config = _game.Config.Get<SupplyConfig>("ship_config")!,
            Resources = [new() { ResourceId = "Coal", RequiredCount = 10 }, new() { ResourceId = "IronOre", RequiredCount = 10 }],
            Rewards = [new() { ResourceId = "Soft", RewardCount = 50 }],
            SupplyTimerId = "ship_loading",
        };
        _game.Edit(context => context.Inventory.Add(_ship));
        _game.Wallet.SetCurrency("Level", 3);
        _game.Wallet.SetCurrency("Hard", 100);
    }

    public void Dispose() => _game.Dispose();

    private ISupplyAdapter Supply => _game.Get<ISupplyAdapter>();

    [Fact]
    public void Loading_the_last_resource_sends_the_ship_off_and_its_skip_price_falls_with_the_way_left()
    {
        var left = 0;
        Supply.SupplyLeave += _ => left++;
        _game.Engine.Run(_game.Get<ISupplyLoadResourceUseCase>().Execute(_ship, _ship.Resources[0]));
        Assert.Equal(0, left);
        Assert.Equal(25, (int)_game.Wallet.GetCurrencyAmount("Coal"));
        Assert.ThrowsAny<Exception>(() =>
            _game.Engine.Run(_game.Get<ISupplyLoadResourceUseCase>().Execute(_ship, _ship.Resources[0]))
        );
        // Takes the expected failure out of the engine's recorded errors, so that it does not mix
        // with later ones.
        _game.Engine.TakeErrors();

        _game.Engine.Run(_game.Get<ISupplyBuyMissingResourcesUseCase>().Execute(_ship, _ship.Resources[1]));
        Assert.Equal(1, left);
        Assert.Null(_ship.SupplyTimerId);
        Assert.Equal("ship_ARRIVE", _ship.ArriveTimerId);
        Assert.Equal("SUPPLY", _game.Timers.GetTimer("ship_ARRIVE").Source);

        // The price falls in steps and not in proportion: with 60 of 100 seconds left it is still
        // the full 10, with 50 it is 5 and with 10 it is 2. The loop leaves 10 seconds on the
        // timer, which is why the speed-up below costs 2.
        foreach (var (secondsLeft, price) in new[] { (60, 10), (50, 5), (10, 2) })
        {
            _ship.ArriveTimer!.TimeLeft = TimeSpan.FromSeconds(secondsLeft);
            Assert.Equal(price, Supply.GetSpeedUpPrice(_ship));
        }

        // Read only now, because buying the missing resources may already have changed the
        // balance.
        var hard = (int)_game.Wallet.GetCurrencyAmount("Hard");
        _game.Engine.Run(_game.Get<ISupplySpeedUpShipArriveTimerUseCase>().Execute(_ship));
        Assert.Equal(hard - 2, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        Assert.Null(_ship.ArriveTimerId);

        var claim = _game.Get<ISupplyClaimRewardUseCase>();
        var soft = (int)_game.Wallet.GetCurrencyAmount("Soft");
        _game.Engine.Run(claim.Execute(_ship, _ship.Rewards[0]));
        Assert.ThrowsAny<Exception>(() => _game.Engine.Run(claim.Execute(_ship, _ship.Rewards[0])));
        _game.Engine.TakeErrors();
        Assert.Equal(soft + 50, (int)_game.Wallet.GetCurrencyAmount("Soft"));
    }

    [Theory]
    [InlineData(1, "Supply feature not opened")]
    [InlineData(2, "Supply opens on 3 level")]
    public void A_player_below_the_levels_is_refused(int level, string message)
    {
        // Replaces the level 3 set by the constructor. Level 1 fails on the feature as a whole,
        // while level 2 gets past that check and fails on the ship's own OpenLevel.
        _game.Wallet.SetCurrency("Level", level);
        var failure = Assert.ThrowsAny<Exception>(() =>
            _game.Engine.Run(_game.Get<ISupplyLoadResourceUseCase>().Execute(_ship, _ship.Resources[0]))
        );
        _game.Engine.TakeErrors();
        Assert.Contains(message, failure.ToString());
        Assert.False(_ship.Resources[0].IsLoaded);
    }
}
