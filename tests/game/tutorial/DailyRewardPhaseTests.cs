/*
 * Runs the tutorial phase that opens daily rewards, in a game where the BattlePass feature is off.
 * Phase builds it from the fixture's progress, config and adapters together with doubles for the
 * HUD, the entry points and the reward presenter, which the tests keep as fields to steer and
 * inspect. A run does not complete until production is taught and the HUD is in its default state.
 * By its end the entry point is active, the phase's milestone is set and the offer event has been
 * raised.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Tests.Game.Tutorial.Steps;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Core.Analytics;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class DailyRewardPhaseTests : IDisposable
{
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<FeatureConfig>("""{"Id": "BattlePass", "IsEnabled": false}""")
    );
    private readonly EntryPointPresenter _entryPoints = new();
    private readonly HudEventHandler _hud = new();
    private readonly IDailyRewardPresenter _dailyRewards = Inert.Create<IDailyRewardPresenter>();
    /// <summary>
    /// At rest from the start, so only the test that clears the flag makes the phase wait for the
    /// HUD.
    /// </summary>
    private readonly SettableViewStates _views = new() { IsOnDefaultState = true };

    public void Dispose() => _game.Dispose();

    private ITutorialAdapter Progress => _game.Get<ITutorialAdapter>();

    /// <summary>
    /// Gives a new phase at each call over the same fields and progress, so a second call can stand
    /// for the next start of the game.
    /// </summary>
    private DailyRewardPhase Phase() =>
        new(
            new WaitOrderCompleteStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersJobsAdapter>(),
                _game.Get<IDeliveryAdapter>()
            ),
            new WaitToHudStep(_views, new SettableUiLibrary()),
            new EntryPointStep(_entryPoints),
            new DailyRewardsActivityStep(_dailyRewards),
            Progress,
            _game.Get<TutorialAnalytics>(),
            _game.Get<TutorialConfigService>(),
            new DailyRewardsStep(
                _dailyRewards,
                _game.Get<IFeaturesAdapter>(),
                _game.Get<IStore>(),
                _game.Get<IDailyRewards>(),
                _game.Get<IDailyRewardAdapter>(),
                _game.Get<IDailyRewardMilestonesAdapter>(),
                _hud,
                Inert.Create<IStartUpAnalytics>()
            ),
            new TutorialBlockerStep(Progress),
            _game.Get<IFeaturesAdapter>()
        );

    private bool Opened => _entryPoints.GetEntryPoint(EntryPoint.DailyRewards).IsActive.Value;

    [Fact]
    public void Without_the_pass_daily_rewards_open_once_production_is_taught_and_are_offered_at_every_start()
    {
        _game.Engine.Step();
        var run = Phase().Run(CancellationToken.None);
        _game.Engine.Step(5);
        // Five frames without the production milestone must leave the run pending and the entry
        // point closed.
        Assert.False(run.IsCompleted || Opened);

        _game.Engine.Run(Progress.SetTutorialMilestone("factory_production_collect", true));
        _game.Engine.Run(run);

        Assert.True(Opened);
        Assert.True(Progress[DailyRewardPhase.PhaseName]);
        Assert.Contains(Inert.CallsTo(_dailyRewards), call => call.Name == nameof(IDailyRewardPresenter.UnlockDailyRewards));
        Assert.NotNull(_hud.Get<ShowDailyRewardOnStart>());

        // The phase is already recorded as done, yet a new run must still complete, with the offer
        // event present.
        _game.Engine.Run(Phase().Run(CancellationToken.None));
        Assert.NotNull(_hud.Get<ShowDailyRewardOnStart>());
    }

    [Fact]
    public void The_offer_waits_for_the_hud_to_come_to_rest()
    {
        _game.Engine.Step();
        _game.Engine.Run(Progress.SetTutorialMilestone("factory_production_collect", true));
        // Cleared before the run starts and with the milestone already set, so the HUD is the one
        // thing left to wait for.
        _views.IsOnDefaultState = false;
        var run = Phase().Run(CancellationToken.None);
        _game.Engine.Step(5);
        Assert.False(run.IsCompleted);

        _views.IsOnDefaultState = true;
        _game.Engine.Run(run);
        Assert.True(Opened);
    }
}
