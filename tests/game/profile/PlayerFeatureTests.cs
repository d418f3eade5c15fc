/*
 * Tests what IPlayerFeature does when experience or the clock changes. Most tests add experience
 * through IPlayerDataProvider, call HandleExperienceChange, and then look at the level, the queue
 * of unaccepted levels and the LevelUp event. Stubs of IViewStateMachine stand for the level-up
 * window, so that a test can hold the window shut or act as it opens. The last test saves the data
 * instead, and reads the play time and the cheat count from it.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Profile;
using Quarrin.ViewStateMachine;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game.Profile;

public sealed class PlayerFeatureTests
{
    /// <summary>
    /// Level 1 takes 30 experience and level 2 takes 40. So 29 is one short, 30 is just enough, and
    /// 75 completes both with 5 left over. The queue holds the levels completed, not the level
    /// reached: [1, 2] for a player now at level 3.
    /// </summary>
    [Theory]
    [InlineData(29, false, 1, new int[0])]
    [InlineData(30, true, 2, new[] { 1 })]
    [InlineData(75, true, 3, new[] { 1, 2 })]
    public void Enough_experience_queues_each_completed_level_and_announces_the_level_up_once(
        int experience,
        bool levelsUp,
        int level,
        int[] queued
    )
    {
        using var game = new GameFixture(bind: container => container.Replace(Inert.Create<IViewStateMachine>()));
        var player = game.Get<IPlayerFeature>();
        var announced = 0;
        // LevelUp is a static event that outlives the fixture, so the subscription is disposed
        // with the test and does not count level-ups of later ones.
        using var _ = PlayerFeatureEvents.LevelUp.Subscribe(() => announced++);
        game.Engine.Run(game.Get<IPlayerDataProvider>().AddExperience(experience));

        Assert.Equal(levelsUp, game.Engine.Run(player.HandleExperienceChange()));
        Assert.Equal(level, player.Level);
        Assert.Equal(queued, player.UnacceptedLevels);
        Assert.Equal(levelsUp ? 1 : 0, announced);
    }

    /// <summary>The level-up window may wait in the queue behind other screens; the HUD's level must not wait with it.</summary>
    [Fact]
    public void The_profile_screens_hear_of_a_level_up_before_its_window_has_opened()
    {
        var windows = new PendingWindows();
        var heard = new List<int>();
        // The stubs must be bound while the fixture is built, before the player can be resolved.
        // The callback therefore captures the variable and reads it only when progress is
        // reported, by which time it has been assigned.
        IPlayerFeature? player = null;
        using var game = new GameFixture(bind: container =>
        {
            container.Replace<IViewStateMachine>(windows);
            container.Replace<IProfileProgressEventsHandler>(new ProgressWatch(() => heard.Add(player!.Level)));
        });
        player = game.Get<IPlayerFeature>();
        game.Engine.Run(game.Get<IPlayerDataProvider>().AddExperience(75));

        // Started but not run to its end: Engine.Run would wait for a window that opens only when
        // the test says so.
        var levelUp = player.HandleExperienceChange();

        Assert.False(levelUp.IsCompleted);
        Assert.Equal([3], heard);
        windows.Open.SetResult();
        Assert.True(game.Engine.Run(levelUp));
        // Further reports are allowed after the window has opened, but they too must see the final
        // level 3, never the level 2 passed on the way.
        Assert.All(heard, level => Assert.Equal(3, level));
    }

    /// <summary>The window takes its first level off the queue as it opens, so the level-up is announced before it opens.</summary>
    [Fact]
    public void The_level_up_is_announced_while_the_queue_still_holds_every_level_reached()
    {
        IPlayerFeature? player = null;
        // Imitates the real window by taking one level off the queue during SwitchTo.
        var windows = new OpeningWindow(() => player!.UnacceptedLevels.Dequeue());
        using var game = new GameFixture(bind: container => container.Replace<IViewStateMachine>(windows));
        player = game.Get<IPlayerFeature>();
        int[] heard = [];
        // Copies the queue at the moment of the event. A reference would show [2] later, after the
        // window has dequeued level 1, and the order could not be checked.
        using var _ = PlayerFeatureEvents.LevelUp.Subscribe(() => heard = [.. player.UnacceptedLevels]);
        game.Engine.Run(game.Get<IPlayerDataProvider>().AddExperience(75));

        Assert.True(game.Engine.Run(player.HandleExperienceChange()));
        Assert.Equal([1, 2], heard);
        Assert.Equal([2], player.UnacceptedLevels);
    }

    [Fact]
    public void At_the_last_level_any_experience_is_emptied_without_a_level_up()
    {
        // With one configured level, level 1 is also the last. Its 30 experience is not reached by
        // the 10 added, which shows that the emptying does not depend on the threshold.
        using var game = new GameFixture(
            GameFixture.Rows<PlayerLevelConfig>("""{"Id": "PlayerLevel_1", "Level": 1, "Exp": 30}""")
        );
        var player = game.Get<IPlayerFeature>();
        game.Engine.Run(game.Get<IPlayerDataProvider>().AddExperience(10));

        Assert.False(game.Engine.Run(player.HandleExperienceChange()));
        Assert.Equal((1, 0), (player.Level, player.Experience));
        Assert.Empty(player.UnacceptedLevels);
    }

    [Fact]
    public void While_the_feature_is_off_the_player_has_no_level_and_the_wallet_is_left_alone()
    {
        using var game = new GameFixture(GameFixture.Rows<FeatureConfig>("""{"Id": "PlayerFeature", "IsEnabled": false}"""));
        var player = game.Get<IPlayerFeature>();
        game.Engine.Run(game.Get<IPlayerDataProvider>().AddExperience(75));

        Assert.False(game.Engine.Run(player.HandleExperienceChange()));
        Assert.Equal((0, 0), (player.Level, player.Experience));
        // The queue handed out while the feature is off does not keep what is put in: the next
        // read is empty again.
        player.UnacceptedLevels.Enqueue(4);
        Assert.Empty(player.UnacceptedLevels);
        // The concrete feature still stands at level 1, so the zeros above come from what the
        // interface resolves to, and the 75 experience has completed no level.
        Assert.Equal(1, game.Get<PlayerFeature>().Level);
    }

    [Fact]
    public void A_save_counts_a_clock_set_back_once_keeps_the_flag_and_adds_whole_seconds_of_play()
    {
        using var game = new GameFixture();
        var player = game.Get<IPlayerFeature>();
        var data = game.Get<IPersistenDataService>();
        var saved = data.Get<PlayerGlobalParameters>();
        void Save() => ((PersistentDataService)data).GetData();

        // The first save sets the baseline, so that time passed during start-up is not counted in
        // the difference checked below.
        Save();
        var played = saved.CumulativePlayTime;
        game.Engine.Play(10.9);
        // A last activity one second in the future is what a save finds after the clock has been
        // set back.
        saved.LastActivity = game.Get<IGlobalTime>().Now.AddSeconds(1);
        Save();
        Assert.Equal((1, true), (player.CheatedTimes, player.IsCheater));
        // 10.9 seconds add 10: the fraction is cut off, not rounded up to 11.
        Assert.Equal(played + 10, saved.CumulativePlayTime);

        // The save before has to have replaced the future time stamp, or this one would count the
        // same jump again and give 2.
        Save();
        Assert.Equal((1, true), (player.CheatedTimes, player.IsCheater));
    }

    private sealed class ProgressWatch(Action changed) : IProfileProgressEventsHandler
    {
        public void HandleExperienceChanged() => changed();
    }

    private sealed class OpeningWindow(Action opened) : IViewStateMachine
    {
        public bool Ignore3D { get; set; }
        public string CurrentStateId => "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => true;

        public Task SwitchTo(string stateId)
        {
            // Runs before the task is returned, so the caller sees its effect as soon as SwitchTo
            // comes back.
            opened();
            return Task.CompletedTask;
        }

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task BackToPrevious() => Task.CompletedTask;

        public void ClearHistory() { }
    }

    private sealed class PendingWindows : IViewStateMachine
    {
        /// <summary>
        /// One source serves every SwitchTo, so a single SetResult lets all waiting windows open.
        /// </summary>
        public TaskCompletionSource Open { get; } = new();
        public bool Ignore3D { get; set; }
        public string CurrentStateId => "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => true;

        public Task SwitchTo(string stateId) => Open.Task;

        public Task SwitchToDefault() => Task.CompletedTask;

        public Task BackToPrevious() => Task.CompletedTask;

        public void ClearHistory() { }
    }
}
