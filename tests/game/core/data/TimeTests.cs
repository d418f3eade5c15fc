/*
 * Checks two time features in a running game: the updates that a timer's observers get each frame
 * until the timer is gone, and the signal for a new day at midnight.
 */
using Quarrin.Adapters.Core;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class TimeTests
{
    [Fact]
    public void AnObserverIsUpdatedEveryFrameAndCompletedOnceWhenItsTimerIsGone()
    {
        using var game = new GameFixture();
        var adapter = game.Get<ITimersAdapter>();
        var (staying, leaving) = (new Observer(), new Observer());
        game.Edit(context => context.TimerService.SetupTimer("trip", "test", TimeSpan.FromMinutes(1)));
        // This observer drops its own subscription during its first update. The one subscribed
        // after it must still get both updates, and then a single completion although three frames
        // follow the timer's deletion.
        leaving.EndsItself = adapter.Subscribe("trip", leaving);
        adapter.Subscribe("trip", staying);

        game.Engine.Step(2);
        game.Edit(context => context.TimerService.DeleteTimer("trip"));
        game.Engine.Step(3);

        Assert.Equal(["update", "update", "complete"], staying.Calls);
        Assert.Equal(["update"], leaving.Calls);
    }

    [Fact]
    public void TheDayChangesOnceAtMidnight()
    {
        using var game = new GameFixture();
        var days = 0;
        game.Get<IGlobalTimeChangeDataProvider>().DayChanged.Subscribe(() => days++);

        // Jumps to one second before midnight, where no change may be reported yet; playing two
        // more seconds crosses it once.
        game.Engine.Skip(Clock.UtcNow.Date.AddDays(1) - Clock.UtcNow - TimeSpan.FromSeconds(1));
        Assert.Equal(0, days);
        game.Engine.Play(2);
        Assert.Equal(1, days);
    }

    private sealed class Observer : ITimerObserver
    {
        public List<string> Calls { get; } = [];
        public IDisposable? EndsItself { get; set; }

        public void UpdateTimer(TimeSpan timeLeft, DateTime endDateTime)
        {
            Calls.Add("update");
            EndsItself?.Dispose();
        }

        public void CompleteTimer() => Calls.Add("complete");
    }
}
