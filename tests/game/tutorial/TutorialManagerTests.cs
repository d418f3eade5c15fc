/*
 * Exercises TutorialManager: phases played one by one as a line, triggers run side by side, the
 * order of the story, the stages a developer can complete at once, and the choice between the
 * plain and the battle pass line. Scripted phases note their start in _played and take their
 * behaviour from a delegate, so a test can hold one open with a TaskCompletionSource or make it
 * fail. The test moves tasks on by stepping or running the game's engine, then reads the marks
 * back through the same game's ITutorialAdapter.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Tutorial;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly List<string> _played = [];
    private readonly TutorialManager _manager;

    public TutorialManagerTests() =>
        _manager = new TutorialManager(
            _game.Container.Create<TutorialBuilder>(),
            _game.Container.Create<TriggerTutorialBuilder>(),
            _game.Get<IFeaturesAdapter>(),
            _game.Container.Create<TutorialCheatsBuilder>(),
            _game.Get<ITutorialDataProvider>()
        );

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Without a body the phase ends at once. The name doubles as the milestone id under which a
    /// finished phase is marked.
    /// </summary>
    private Scripted Phase(string name, Func<CancellationToken, Task>? body = null) =>
        new(
            name,
            body ?? (_ => Task.CompletedTask),
            _played,
            _game.Get<ITutorialAdapter>(),
            _game.Get<TutorialAnalytics>(),
            _game.Get<TutorialConfigService>()
        );

    [Fact]
    public void The_line_plays_its_phases_one_after_another_and_marks_each()
    {
        var gate = new TaskCompletionSource();
        var line = _manager.RunPhases([Phase("order", _ => gate.Task), Phase("resourses")], CancellationToken.None);
        // Three frames give the second phase time to start wrongly while the gate is closed, so
        // the list below shows that it waits.
        _game.Engine.Step(3);
        Assert.Equal(["order"], _played);
        Assert.Equal("order", _manager.CurrentPhase?.Name);

        gate.SetResult();
        _game.Engine.Run(line);

        Assert.Equal(["order", "resourses"], _played);
        Assert.True(_game.Get<ITutorialAdapter>()["resourses"]);
        Assert.Null(_manager.CurrentPhase);
    }

    [Fact]
    public void A_failing_phase_ends_the_line_unmarked_while_one_cancelled_alone_lets_it_go_on()
    {
        // The exception carries the line's own token, CancellationToken.None, which is never
        // cancelled, so the manager takes it as the end of this phase alone: the next one plays,
        // but this one stays unmarked.
        var cancelled = Phase("cancelled", token => throw new OperationCanceledException(token));
        Assert.ThrowsAny<InvalidOperationException>(() =>
            _game.Engine.Run(
                _manager.RunPhases(
                    [
                        cancelled,
                        Phase("order"),
                        Phase("broken", _ => throw new InvalidOperationException("boom")),
                        Phase("later"),
                    ],
                    CancellationToken.None
                )
            )
        );

        Assert.Equal(["cancelled", "order", "broken"], _played);
        Assert.False(_game.Get<ITutorialAdapter>()["broken"]);
        Assert.False(_game.Get<ITutorialAdapter>()["cancelled"]);
    }

    [Fact]
    public void Triggers_run_together_and_a_failure_of_one_is_reported_only_when_all_have_ended()
    {
        var gate = new TaskCompletionSource();
        var triggers = TutorialManager.RunTriggers(
            [Phase("broken", _ => throw new InvalidOperationException("boom")), Phase("daily_reward", _ => gate.Task)],
            CancellationToken.None
        );
        // The failed trigger has already thrown by now, yet the joint task stays open until the
        // gate lets daily_reward finish.
        _game.Engine.Step(2);
        Assert.Equal(["broken", "daily_reward"], _played);
        Assert.False(triggers.IsCompleted);

        gate.SetResult();
        Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(triggers));
        Assert.True(_game.Get<ITutorialAdapter>()["daily_reward"]);
    }

    [Fact]
    public void Each_line_plays_the_story_in_order_and_a_developer_stage_finishes_the_phases_of_both()
    {
        var builder = _game.Container.Create<TutorialBuilder>();
        // Phase names are also milestone ids, so a renamed phase would no longer match progress
        // stored under the old name.
        Assert.Equal(
            [
                "order",
                "resourses",
                "battlepass_intro",
                "buy_first_container",
                "fourth_mission_trigger_steps",
                "road_to_washington",
                "upgrade_train",
                "factory_build",
                "factory_production",
                "building_management",
                "new_york",
            ],
            builder.CreateWithBattlePass().Select(phase => phase.Name)
        );
        Assert.Equal(
            ["buy_second_container", "daily_reward", "corporations_entry_point", "clan_wars_tutorial", "first_event", "event_BP"],
            _game.Container.Create<TriggerTutorialBuilder>().CreateWithBattlePass().Select(phase => phase.Name)
        );
        Assert.Equal(
            [
                "order",
                "resourses",
                "second_resource",
                "buy_first_container",
                "fourth_mission_trigger_steps",
                "buy_second_container",
                "upgrade_train",
                "factory",
                "factory_production",
                "building_management",
                "new_york",
            ],
            builder.Create().Select(phase => phase.Name)
        );
        var cheats = _game.Container.Create<TutorialCheatsBuilder>();
        Assert.Equal(["new_york"], cheats.Get(TutorialStage.NewYork).Select(phase => phase.Name));
        Assert.Equal(13, cheats.Get(TutorialStage.LocomotiveUpgrade).Count);
        // The later stage must begin with the same 13 phases in the same order and then add four
        // more, 17 in all.
        Assert.Equal(cheats.Get(TutorialStage.LocomotiveUpgrade), cheats.Get(TutorialStage.ResourceProduction).Take(13));
        Assert.Equal(17, cheats.Get(TutorialStage.ResourceProduction).Count);
        Assert.DoesNotContain("new_york", cheats.Get(TutorialStage.Baltimore).Select(phase => phase.Name));
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => cheats.Get((TutorialStage)7));
        Assert.Contains("Not Implemented TutorialStage 7", refused.Message);

        // Completing a stage marks the phases of both lines: battlepass_intro and
        // road_to_washington are only in the pass line, second_resource only in the plain one.
        // factory and factory_build come after upgrade_train in their lines, so they stay
        // unmarked.
        _game.Engine.Run(_manager.CompletePhases(TutorialStage.LocomotiveUpgrade));
        Assert.All(
            ["order", "resourses", "battlepass_intro", "road_to_washington", "second_resource", "upgrade_train"],
            id => Assert.True(_game.Get<ITutorialAdapter>()[id])
        );
        Assert.False(_game.Get<ITutorialAdapter>()["factory"]);
        Assert.False(_game.Get<ITutorialAdapter>()["factory_build"]);
    }

    private sealed class Scripted(
        string name,
        Func<CancellationToken, Task> body,
        List<string> played,
        ITutorialAdapter adapter,
        TutorialAnalytics analytics,
        TutorialConfigService config
    ) : TutorialPhase(adapter, analytics, config)
    {
        public override string Name => name;

        protected override Task RunImpl(CancellationToken cancellationToken)
        {
            // Noted before the body runs, so a phase that throws or is cancelled is listed as
            // well.
            played.Add(name);
            return body(cancellationToken);
        }
    }
}

/// <summary>Starts its own game, since one engine runs at a time.</summary>
public sealed class TutorialLineTests
{
    /// <summary>
    /// The pass line is played just when the feature is on and the profile was not put on the plain
    /// line earlier, so the third case gives false though passOn is true.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_profile_started_with_the_pass_off_keeps_the_story_without_it_and_its_pass_ends(
        bool passOn,
        bool startedWithoutPass,
        bool playsPass
    )
    {
        // JSON needs lowercase true and false, while a C# bool would be written as True or False.
        using var game = new GameFixture(
            rows: GameFixture.Rows<FeatureConfig>($$"""{"Id": "BattlePass", "IsEnabled": {{(passOn ? "true" : "false")}}}""")
        );
        // Must come before the choice, since ChooseBattlePassLine takes account of what is kept
        // here.
        if (startedWithoutPass)
            game.Engine.Run(game.Get<ITutorialDataProvider>().KeepPlainLine());
        var manager = new TutorialManager(
            game.Container.Create<TutorialBuilder>(),
            game.Container.Create<TriggerTutorialBuilder>(),
            game.Get<IFeaturesAdapter>(),
            game.Container.Create<TutorialCheatsBuilder>(),
            game.Get<ITutorialDataProvider>()
        );

        Assert.Equal(playsPass, game.Engine.Run(manager.ChooseBattlePassLine()));
        var inventory = game.Get<IInventory>();
        // Choosing the plain line leaves its mark in the inventory: PlainLine is set and the pass
        // item ended, even in the first case, where KeepPlainLine was not called by the test.
        Assert.Equal(!playsPass, inventory.Single<TutorialData>().PlainLine);
        Assert.Equal(!playsPass, inventory.Single<BattlePassItem>().IsEnded);
    }
}
