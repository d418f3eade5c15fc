/*
 * Plays event pass seasons against a scripted season service and checks the pass state, points,
 * levels, reward queue and the planned next fetch. Each test first calls CreateGame, which builds
 * a fixture with two seasons over three small levels and puts the scripted client in place. Answer
 * then sets the next response and runs a fetch through PassesFlow, after which the shortcuts for
 * state and progress read the resulting model. Tasks go through Run, which drives the engine to
 * their end and throws what they failed with. Later assertions in a test build on its earlier
 * claims, so the order of steps matters.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.DataLayer.Passes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Game.EventPass;

public sealed class EventPassTests : IDisposable
{
    private const string Winter = "winter";

    private readonly ScriptedSeasons _backend = new();
    /// <summary>
    /// Null until CreateGame runs, because the season rows depend on the levels that a test asks
    /// for. The shortcuts and Dispose read it, so CreateGame has to be the first step of a test.
    /// </summary>
    private GameFixture _game = null!;

    private IEventPasses Passes => _game.Glimra.EventPasses;
    private PassState State => Passes.CurrentState.Value;
    private IPassProgressModel Progress => Passes.Current.Progress!;
    private PassesProvider Provider => _game.Get<PassesProvider>();
    /// <summary>
    /// Formats the queue in its own order as id=amount. A reward without an amount leaves nothing
    /// after the sign, as "winter=" does for the bought premium.
    /// </summary>
    private IEnumerable<string> Queued =>
        _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Select(reward => $"{reward.RewardId}={reward.Amount}");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_season_starts_earns_pays_and_ends()
    {
        CreateGame();
        Answer(Current(Winter, 3600));
        Assert.Equal((PassState.InProcess, false), (State, Passes.Current.StartShown));
        // The answer left the season 3600 seconds, and the next update is timed to that end. The
        // cast drops a fraction of a second.
        Assert.Equal(3600, (int)(_game.Timers.GetTimer(PassesTimerService.TimerUpdate).EndDateTime - Now).TotalSeconds);

        Run(_game.Get<IStartPassUseCase>().Execute());
        // 260 points pass the thresholds 0, 100 and 200, so the player stands on level 2 with 60
        // points over. The surplus buys infinity rewards at 50 points each, which makes one, and
        // with no level left the points to the next one are 0.
        Run(Provider.ClaimSeasonPoints(260));
        Assert.Equal(
            (2, 60, 0, 1),
            (
                Progress.CurrentLevel.Value,
                Progress.Points.Value,
                Progress.PointsToNextLevel.Value,
                Progress.InfinityRewardModel.AvailableAmount.Value
            )
        );
        // Three soft rewards, for levels 0 to 2, and one infinity reward. Premium rewards do not
        // count before premium is bought.
        Assert.Equal(4, Progress.AvailableRewardsCount.Value);

        Run(_game.Get<IClaimSoftRewardUseCase>().Execute(Progress.Levels[1]));
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 5));
        Run(_game.Get<IPurchasePremiumUseCase>().Execute());
        Assert.True(Progress.IsPremiumAvailable.Value);
        Assert.Equal(0, _game.Wallet.GetCurrencyAmount("Hard"));
        Assert.Equal(["Soft=20", "winter="], Queued);
        // The claim of level 1 left two soft rewards, and the purchase opened three premium ones:
        // 2 + 3 + 1 infinity = 6.
        Assert.Equal(6, Progress.AvailableRewardsCount.Value);

        // Snow carries the winter season's resource tag and Sand does not, so the end of the
        // season shows which of the two is taken and compensated.
        _game.Edit(context =>
        {
            context.Wallet.SetCurrency("Snow", 4);
            context.Wallet.SetCurrency("Sand", 3);
        });
        Answer(SeasonPassResponse.NoSeason);
        Assert.Equal((PassState.Previous, Winter), (State, Passes.Previous.Id));
        // A season that is over stays claimable as the previous one until it is finished. This
        // reward is taken by hand, so finishing must not queue it again.
        Run(_game.Get<IClaimPremiumRewardUseCase>().Execute(Passes.Previous.Progress!.Levels[2]));

        var calls = _backend.Calls;
        Run(_game.Get<IFinishPassUseCase>().Execute());
        Assert.Equal(PassState.NoSeason, State);
        Assert.Null(_game.Inventory.Get<PassItem>(Winter));
        // Finishing a season fetches once more by itself, which is how the state moves on to
        // NoSeason without another Answer.
        Assert.Equal(calls + 1, _backend.Calls);
        // Finishing queues what was left, level by level with soft before premium: Soft=10 and
        // Coal=1 for level 0, Coal=2 for level 1, Soft=20 for level 2. The compensation and the
        // infinity reward come after the levels.
        Assert.Equal(
            ["Soft=20", "winter=", "Coal=3", "Soft=10", "Coal=1", "Coal=2", "Soft=20", "EventPassCompensation=", "Keys=5"],
            Queued
        );
        var compensation = _game
            .Inventory.Single<UnclaimedRewardItems>()
            .UnclaimedItems.OfType<CompensationUnclaimedRewardItem>()
            .Single();
        // 4 Snow at a price of 2.5 and a coefficient of 0.5 make 4 * 2.5 * 0.5 = 5 Soft.
        Assert.Equal(("Soft", 5), (compensation.CalculatedCompensation.Id, compensation.CalculatedCompensation.Amount));
        Assert.Equal(["Snow"], compensation.CompensationResources.Select(resource => resource.Id));
        Assert.Equal(3, _game.Wallet.GetCurrencyAmount("Sand"));
        // One event for each level reward in the order of claiming: levels 1 and 2 by hand, then
        // 0, 0, 1 and 2 from finishing. The premium purchase, the compensation and the infinity
        // reward send none of this name.
        Assert.Equal([1, 2, 0, 0, 1, 2], _game.Analytics.Named("battlepass_get_reward").Select(sent => sent["bp_level"]));
    }

    /// <summary>
    /// The required level of 2 is above that of a new game's player, so the last two rows are
    /// blocked. Between them only the visibility level differs, and it alone picks the kind of
    /// block.
    /// </summary>
    [Theory]
    [InlineData(0, 0, PassState.InProcess)]
    [InlineData(2, 0, PassState.BlockedByLevel)]
    [InlineData(2, 3, PassState.BlockByLevelWithVisibility)]
    public void The_player_takes_part_only_from_the_required_levels(int required, int visible, PassState expected)
    {
        CreateGame(required, visible);
        Answer(Current(Winter, 3600));
        Assert.Equal(expected, State);
    }

    [Fact]
    public void A_season_too_short_to_take_part_blocks_and_an_unseen_season_is_replaced()
    {
        CreateGame();
        // 60 seconds are less than the 10 minutes that the season row asks for as the minimum time
        // to take part; the 3600 of the next answer are enough.
        Answer(Current(Winter, 60));
        Assert.Equal(PassState.BlockedByTime, State);

        Answer(Current("spring", 3600));
        Assert.Equal((PassState.InProcess, "spring"), (State, Passes.Current.Id));
        // The winter pass was never started, so its item goes at once when another season is
        // answered, with no previous pass left to finish.
        Assert.Null(_game.Inventory.Get<PassItem>(Winter));

        Answer(new SeasonPassResponse(SeasonPassResponseType.Next, NextSeason: new(Winter, 600)));
        Assert.Equal((PassState.Awaiting, Winter), (State, Passes.Awaiting.Id));
        Answer(SeasonPassResponse.NoSeason);
        Assert.Equal(PassState.NoSeason, State);
    }

    [Fact]
    public void A_failed_or_unknown_answer_plans_a_retry_or_nothing_and_never_fails_the_fetch()
    {
        CreateGame();
        _backend.Failure = new InvalidOperationException("Not authorized");
        // The scripted failure must stay inside the flow: Run would throw if the fetch let it out.
        // What remains of it is the retry timer and a logged error.
        Run(_game.Get<PassesFlow>().Fetch());
        Assert.True(_game.Timers.HasTimer(PassesTimerService.TimerNoFetchUpdate));
        Assert.False(_game.Timers.HasTimer(PassesTimerService.TimerUpdate));
        // Takes the errors of the failed call, so that the check at the end looks at those of the
        // unknown season.
        _game.Engine.TakeErrors();

        _backend.Failure = null;
        Answer(Current("nowhere", 3600));
        Assert.False(_game.Timers.HasTimer(PassesTimerService.TimerUpdate));
        Assert.Contains(_game.Engine.TakeErrors(), error => error.Contains("Not found current pass nowhere"));
    }

    [Fact]
    public void Claims_are_refused_before_anything_is_queued()
    {
        CreateGame();
        // ArgumentOutOfRangeException appends the parameter to its message after " (", so only the
        // text before that is compared.
        Assert.Equal(
            "Can't claim reward! No one pass in process",
            Assert
                .Throws<ArgumentOutOfRangeException>(() => Run(_game.Get<IClaimAllAvailableSoftRewardsUseCase>().Execute()))
                .Message.Split(" (")[0]
        );
        Answer(Current(Winter, 3600));
        Run(_game.Get<IStartPassUseCase>().Execute());
        // 100 points reach level 1 exactly: the soft rewards of levels 0 and 1 are open, level 2
        // is not, and no points are left over for the infinity reward.
        Run(Provider.ClaimSeasonPoints(100));
        var levels = Progress.Levels;

        Run(_game.Get<IClaimAllAvailableSoftRewardsUseCase>().Execute());
        // The reasons in order: level 1 is already claimed, level 2 is not reached, premium is not
        // bought, no infinity reward is earned, and the season is still running. Each refusal
        // comes as a cancellation and leaves the queue at two rewards.
        Assert.All(
            new Func<Task>[]
            {
                () => _game.Get<IClaimSoftRewardUseCase>().Execute(levels[1]),
                () => _game.Get<IClaimSoftRewardUseCase>().Execute(levels[2]),
                () => _game.Get<IClaimPremiumRewardUseCase>().Execute(levels[0]),
                () => _game.Get<IClaimInfinityRewardUseCase>().Execute(),
                () => _game.Get<IFinishPassUseCase>().Execute(),
            },
            claim => Assert.ThrowsAny<OperationCanceledException>(() => Run(claim()))
        );
        Assert.Equal(["Soft=10", "Soft=20"], Queued);
        Assert.Equal(0, Progress.AvailableRewardsCount.Value);
    }

    private void CreateGame(int requiredLevel = 0, int visibilityLevel = 0)
    {
        _game = new(
            rows:
            [
                new FeatureConfig { Id = "BattlePass", IsEnabled = false },
                .. GameFixture.Rows<ResourceConfig>(
                    """
                    {"Id": "Snow", "EventTag": "winter_stock", "ResourcePrice": 2.5, "ColorText": "#000000", "ColorBgDownHUD": "#000000"},
                    {"Id": "Sand", "EventTag": "Expansion", "ResourcePrice": 1, "ColorText": "#000000", "ColorBgDownHUD": "#000000"}
                    """
                ),
                .. GameFixture.Rows<PassInfinityRewardConfig>(
                    """{"Id": "ep_infinity", "Reward": "Keys=5", "PointsToReach": 50}"""
                ),
                .. GameFixture.Rows<PassLevelConfig>(
                    """
                    {"Id": "ep_0", "Level": 0, "PointsToReach": 0, "SoftReward": "Soft=10", "PremiumReward": "Coal=1", "NextLevel": "ep_1"},
                    {"Id": "ep_1", "Level": 1, "PointsToReach": 100, "SoftReward": "Soft=20", "PremiumReward": "Coal=2", "NextLevel": "ep_2"},
                    {"Id": "ep_2", "Level": 2, "PointsToReach": 200, "SoftReward": "Soft=20", "PremiumReward": "Coal=3"}
                    """
                ),
                .. Season(Winter, requiredLevel, visibilityLevel),
                .. Season("spring", requiredLevel, visibilityLevel),
            ]
        );
        // Has to happen before the first Answer, whose fetch gets the season through this wrapper.
        _game.Get<EventPassClientWrapper>().OverrideClient(_backend);
        // The packaged event's deals draw their price from a mined good, as any player who reaches an event has one.
        _game.Edit(context => context.OpenOrder(context.Config.Get<MiningConfig>("Coal_resource")!));
    }

    /// <summary>
    /// In a $$ string only double braces are filled in, so the single braces of the JSON stay. The
    /// tag becomes "winter_stock" for winter, the one that the Snow row carries.
    /// </summary>
    private static BaseConfigData[] Season(string id, int requiredLevel, int visibilityLevel) =>
        GameFixture.Rows<EventSeasonConfig>(
            $$"""
            {"Id": "{{id}}", "MinTimeToParticipate": "10m", "RequiredLevel": {{requiredLevel}}, "VisibilityLevel": {{visibilityLevel}},
             "PremiumPrice": "Hard=5", "InfinityReward": "ep_infinity", "Levels": "ep_0;ep_1;ep_2", "LevelForRewardsOnOfferWindow": "ep_2",
             "PassPointsCurrency": "EventPassPoints_reward", "CompensResource": "Soft", "CompensCoefficient": 0.5,
             "EventResourcesTag": "{{id}}_stock"}
            """
        );

    private DateTime Now => _game.Get<Tolvek.Core.Timers.IGlobalTime>().Now;

    private static SeasonPassResponse Current(string id, long secondsLeft) =>
        new(SeasonPassResponseType.Current, CurrentSeason: new(id, secondsLeft));

    private void Answer(SeasonPassResponse response)
    {
        // The response is set first, because the fetch on the next line reads it.
        _backend.Response = response;
        Run(_game.Get<PassesFlow>().Fetch());
    }

    private void Run(Task task) => _game.Engine.Run(task);

    private sealed class ScriptedSeasons : ISeasonPassClient
    {
        public SeasonPassResponse Response { get; set; }
        public Exception? Failure { get; set; }
        public int Calls { get; private set; }

        public Task<SeasonPassResponse> GetSeason()
        {
            // Counts before answering, so failed calls count too. A set Failure wins over Response
            // and comes back as a faulted task, not as a throw from the call itself.
            Calls++;
            return Failure is null ? Task.FromResult(Response) : Task.FromException<SeasonPassResponse>(Failure);
        }
    }
}
