/*
 * Tests the trading board of an event season: how its deals appear, are used up, cool down and
 * leave with the season. The constructor sets up a small season of its own, whose rows refer to
 * each other by id and by the shared tag winter_stock. Each test starts a season by scripting the
 * server's answer and fetching it, then trades through the use case. The cooldown tests then start
 * the timers and skip time.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.DataLayer.Passes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Game.EventPass;

public sealed class EventDealsTests : IDisposable
{
    private readonly GameFixture _game;

    public EventDealsTests()
    {
        // The values are picked to make the results exact. The range 10..10 fixes the price at 10
        // Coal, the template listed twice gives two deals, and UpdateTime 20 sets the cooldown in
        // seconds.
        _game = new(
            rows:
            [
                new FeatureConfig { Id = "BattlePass", IsEnabled = false },
                .. GameFixture.Rows<ResourceConfig>(
                    """{"Id": "Snow", "EventTag": "winter_stock", "ResourcePrice": 2.5, "ColorText": "#000000", "ColorBgDownHUD": "#000000"}"""
                ),
                .. GameFixture.Rows<PassInfinityRewardConfig>(
                    """{"Id": "ep_infinity", "Reward": "Keys=5", "PointsToReach": 50}"""
                ),
                .. GameFixture.Rows<PassLevelConfig>(
                    """{"Id": "ep_0", "Level": 0, "PointsToReach": 0, "SoftReward": "Soft=10", "PremiumReward": "Coal=1"}"""
                ),
                .. GameFixture.Rows<EventDealTemplateConfig>(
                    """
                    {"Id": "deal_small", "PriceRange": "10..10", "RewardCoefficient": 1, "UpdateTime": 20, "UpdatePrice": "Hard=2",
                     "LevelCoefficient": 0, "Order": 1}
                    """
                ),
                .. GameFixture.Rows<EventResourceDealGenerationConfig>(
                    """{"Id": "snow_deals", "TargetResource": "Snow", "InitialDealTemplates": "deal_small;deal_small"}"""
                ),
                .. GameFixture.Rows<EventSeasonConfig>(
                    """
                    {"Id": "winter", "MinTimeToParticipate": "10m", "PremiumPrice": "Hard=5", "InfinityReward": "ep_infinity",
                     "Levels": "ep_0", "PassPointsCurrency": "EventPassPoints_reward", "CompensResource": "Soft",
                     "CompensCoefficient": 0.5, "EventResourcesTag": "winter_stock"}
                    """
                ),
            ]
        );
        // Coal is mined, so it is open to trade.
        _game.Edit(context => context.OpenOrder(context.Config.Get<MiningConfig>("Coal_resource")!));
        _game.Restart();
    }

    private IAllDealsModel Board => _game.Glimra.EventPasses.Current.AllDeals;

    /// <summary>
    /// Copies the list on each read, so a deal taken from it stays at hand after the board has
    /// dropped it. The models themselves are shared: a held deal shows its new state once it is
    /// used.
    /// </summary>
    private List<IDealModel> Deals => [.. Board.Deals];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_season_offers_deals_that_are_made_once_and_go_with_the_season()
    {
        Answer(new(SeasonPassResponseType.Current, CurrentSeason: new("winter", 3600)));
        // The packaged content's own event trades other goods: only this season's are offered.
        Assert.Equal(["Snow", "Snow"], _game.Inventory.Get<EventDealItem>().Select(item => item.TargetResource.Id));
        Assert.Equal(2, Deals.Count);
        var deal = Deals[0];
        // Four Snow for ten Coal agrees with 10 / 2.5, the Snow price set above, at a reward
        // coefficient of 1.
        Assert.Equal(
            ("Coal", 10, "Snow", 4),
            (deal.SourceResource.Id, deal.SourceCount, deal.TargetResource.Id, deal.TargetCount)
        );

        // 15 Coal pays for one deal and leaves 5. The second deal needs 10, so it must fail and
        // take nothing.
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 15));
        Run(_game.Get<IMakeDealUseCase>().Execute(deal));
        Assert.Equal(
            (DealState.Used, 5, 4),
            (deal.State, (int)_game.Wallet.GetCurrencyAmount("Coal"), (int)_game.Wallet.GetCurrencyAmount("Snow"))
        );
        Assert.Equal(
            "Deal " + deal.Id + " is already used",
            Assert.Throws<InvalidOperationException>(() => Run(_game.Get<IMakeDealUseCase>().Execute(deal))).Message
        );
        Assert.Throws<InvalidOperationException>(() => Run(_game.Get<IMakeDealUseCase>().Execute(Deals[1])));
        Assert.Equal(5, (int)_game.Wallet.GetCurrencyAmount("Coal"));
        _game.Engine.TakeErrors();

        // The end of the season must remove the deals and also the cooldown timer of the used one.
        Answer(SeasonPassResponse.NoSeason);
        Assert.Empty(_game.Inventory.Get<EventDealItem>());
        Assert.False(_game.Timers.HasTimer(deal.Id));
    }

    [Fact]
    public void A_replacement_that_cannot_be_generated_keeps_the_deal_and_waits_another_cooldown()
    {
        Answer(new(SeasonPassResponseType.Current, CurrentSeason: new("winter", 3600)));
        var deal = Deals[0];
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 10));
        Run(_game.Get<IMakeDealUseCase>().Execute(deal));
        _game.StartTimers();

        // One second past the 20-second cooldown, so the game tries to replace the used deal. The
        // generation row names templates only for the initial deals, and the attempt fails with
        // the error expected below.
        _game.Engine.Skip(TimeSpan.FromSeconds(21));
        _game.Engine.Step(3);

        Assert.Contains(_game.Engine.TakeErrors(), error => error.Contains("Select template firstly"));
        Assert.NotNull(_game.Inventory.Get<EventDealItem>(deal.Id));
        var timer = _game.Timers.GetTimer(deal.Id);
        // A new cooldown has begun: close to 20 seconds remain, less what the steps took. Without
        // it the failed attempt would repeat, which the last three steps rule out by logging
        // nothing.
        Assert.InRange((timer.EndDateTime - _game.Get<Tolvek.Core.Timers.IGlobalTime>().Now).TotalSeconds, 15, 20);
        _game.Engine.Step(3);
        Assert.Empty(_game.Engine.TakeErrors());
    }

    [Fact]
    public void A_cooldown_that_ends_in_the_same_jump_as_the_boards_renewal_renews_nothing_and_logs_nothing()
    {
        // Seven days, so the season outlives the one-day jump and the board is renewed rather than
        // removed.
        Answer(new(SeasonPassResponseType.Current, CurrentSeason: new("winter", 7 * 86400)));
        var deal = Deals[0];
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 10));
        Run(_game.Get<IMakeDealUseCase>().Execute(deal));
        _game.StartTimers();

        // The 20-second cooldown and the board's renewal both fall due within this jump. The
        // renewal replaces both deals, so the old deal's cooldown must find nothing to do, log no
        // error and leave no timer behind.
        _game.Engine.Skip(TimeSpan.FromDays(1));
        _game.Engine.Step(3);

        Assert.Empty(_game.Engine.TakeErrors());
        Assert.Null(_game.Inventory.Get<EventDealItem>(deal.Id));
        Assert.False(_game.Timers.HasTimer(deal.Id));
        Assert.Equal(2, Deals.Count);
    }

    /// <summary>
    /// Stands in for the server: swaps in a client whose GetSeason returns the given response, then
    /// fetches. The game learns of the new season only through the fetch, so both steps are needed
    /// each time.
    /// </summary>
    private void Answer(SeasonPassResponse response)
    {
        _game
            .Get<EventPassClientWrapper>()
            .OverrideClient(Scripted.Create<ISeasonPassClient>(("GetSeason", Task.FromResult(response))));
        Run(_game.Get<PassesFlow>().Fetch());
    }

    private void Run(Task task) => _game.Engine.Run(task);
}
