/*
 * Checks the order in which the initial feature load runs its steps and how it ends on a failure
 * or a disposal. The fakes for orders, passes, inbox and clan append a name to one shared list
 * when called, so the list is the record of the sequence. The inbox and clan fakes hand out
 * pending tasks, which lets a test stop the load midway and look at it.
 */
using Quarrin.Adapters.Core;
using Quarrin.Data.Core;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class InitialFeatureDataTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the record starts empty.
    /// </summary>
    private readonly List<string> _steps = [];

    [Fact]
    public void TheStepsRunInTurnAndDisposingEndsAWaitForTheClanAsCancelled()
    {
        var clan = new Clan(_steps);
        var inbox = new Inbox(_steps);
        var service = new InitialFeatureDataService(clan, inbox, new Orders(_steps), new Passes(_steps));

        var load = service.LoadFeaturesData();
        Assert.Equal(["orders", "passes", "inbox"], _steps);

        // The source was made without RunContinuationsAsynchronously, so the load can resume
        // inside SetResult and the clan step is already listed on the next line.
        inbox.Opened.SetResult();
        Assert.Equal(["orders", "passes", "inbox", "clan"], _steps);
        Assert.False(load.IsCompleted);

        service.Dispose();
        Assert.True(load.IsCanceled);
        // Disposing twice must be harmless; an exception here would fail the test.
        service.Dispose();
    }

    [Fact]
    public void AFailedStepEndsTheLoadAndTheLaterStepsDoNotRun()
    {
        var inbox = new Inbox(_steps);
        var load = new InitialFeatureDataService(
            new Clan(_steps),
            inbox,
            new Orders(_steps, fails: true),
            new Passes(_steps)
        ).LoadFeaturesData();

        Assert.True(load.IsFaulted);
        Assert.Equal(["orders"], _steps);
    }

    private sealed class Orders(List<string> steps, bool fails = false) : IStartGenerateOrdersUseCase
    {
        public Task Execute()
        {
            steps.Add("orders");
            // The failure travels in the returned task, so it reaches the load when that task is
            // awaited.
            return fails ? Task.FromException(new InvalidOperationException("no slot")) : Task.CompletedTask;
        }
    }

    private sealed class Passes(List<string> steps) : IPassesFlow
    {
        public Task Fetch()
        {
            steps.Add("passes");
            return Task.CompletedTask;
        }
    }

    private sealed class Clan(List<string> steps) : ICorporationAdapter
    {
        public bool FeatureEnabled => false;
        public bool Synchronized => false;

        public event Action? FeatureStateChangeEvent
        {
            add { }
            remove { }
        }

        public Task WaitForRefreshFinish(CancellationToken cancellationToken)
        {
            steps.Add("clan");
            var refresh = new TaskCompletionSource();
            // Passing the token on makes the task end as cancelled, not faulted. Nothing else
            // completes it, so the load waits here until disposal.
            cancellationToken.Register(() => refresh.TrySetCanceled(cancellationToken));
            return refresh.Task;
        }

        public Task Resynchronize(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    private sealed class Inbox(List<string> steps) : IInboxMessageListener
    {
        public TaskCompletionSource Opened { get; } = new();

        public event Action? OnlineStatusChangedEvent;
        public event Action<InboxMessage>? MessageEvent;

        public Status Status => Status.Online;

        public void Acknowledge(long id) => (OnlineStatusChangedEvent, MessageEvent) = (null, null);

        public void LaunchListening() => steps.Add("inbox");

        public void FinishListening() { }

        public Task WaitForInitialization(CancellationToken cancellationToken) => Opened.Task;
    }
}
