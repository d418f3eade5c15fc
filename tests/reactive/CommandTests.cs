/*
 * Drives commands at three levels: one command with its retries, a runner that turns each end of a
 * command into an Output, and a binding that feeds a signal's values to the runner and its outputs
 * to handlers. WorkCommand only waits for the task it is given, so a test picks the outcome by
 * handing in a finished, failed, cancelled or endless task. The runner, factory and logger belong
 * to one test, because xUnit builds a new instance for each, and the factory's and logger's lists
 * show afterwards what the runner did.
 */
using ZezUza;
using ZezUza.Commands;
using ZezUza.Presentation;
using ZezUza.Signals.Extensions;

namespace Quarrin.Tests.Reactive;

public sealed class CommandTests : IDisposable
{
    private readonly RecordingLogger _logger = new();
    private readonly WorkFactory _factory = new();
    private readonly CommandRunner<WorkCommand, Task<byte>> _runner;

    public CommandTests() => _runner = new(_factory, _logger);

    public void Dispose() => _runner.Dispose();

    /// <summary>
    /// The first attempt runs unasked; each later one is asked for first. With succeedsAt 9, runs 1
    /// and 2 fail, "ask 3" is refused because 3 &gt; 2, and the code for exceeded attempts comes
    /// back as a result, not as an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "run 1")]
    [InlineData(2, 5, "run 1, ask 2, run 2")]
    [InlineData(9, Results.NUMBER_OF_ATTEMPTS_EXCEEDED, "run 1, ask 2, run 2, ask 3")]
    public async Task AttemptsRepeatWhileAllowed(int succeedsAt, byte result, string steps)
    {
        var command = new TwoAttempts();

        // The cast reaches the entry point that takes only the argument and the token; the
        // override that takes an attempt number is protected.
        Assert.Equal(result, await ((ICommand<int>)command).Execute(succeedsAt, default));
        Assert.Equal(steps, string.Join(", ", command.Steps));
    }

    [Fact]
    public async Task RunnerTurnsEveryEndIntoAnOutputAndReusesItsCommand()
    {
        // The same instance has to come back in the Output and in the log, since exceptions
        // compare by reference.
        var failure = new FormatException();

        // Each run is awaited before the next begins, which leaves the command free for reuse;
        // overlapping runs would need one command each.
        Assert.Equal(new Output(Status.Complete, 7), await _runner.Run(Task.FromResult<byte>(7), default));
        Assert.Equal(new Output(Status.Canceled), await _runner.Run(Task.FromCanceled<byte>(new(true)), default));
        Assert.Equal(new Output(Status.Aborted, 0, failure), await _runner.Run(Task.FromException<byte>(failure), default));
        // A cancelled caller's token throws, whereas cancelled work above yields an Output.
        // WaitAsync returns a finished task even with a cancelled token, so this exception arises
        // outside WorkCommand's override.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _runner.Run(Task.FromResult<byte>(7), new(true)));

        Assert.Single(_factory.Created);
        Assert.Equal([failure], _logger.Failures);
        Assert.Equal(["Run", "Finished (Complete, 7)"], _logger.Lines[..2]);
    }

    [Fact]
    public async Task DisposingARunnerCancelsItsRunsAndDisposesTheirCommands()
    {
        // Work that never finishes leaves disposal as the only way for the two runs to end.
        var never = new TaskCompletionSource<byte>().Task;
        var runs = Task.WhenAll(_runner.Run(never, default), _runner.Run(never, default));

        // The test class disposes the runner again after the test, so a second call has to be
        // harmless.
        _runner.Dispose();

        Assert.All(await runs, output => Assert.Equal(Status.Canceled, output.Status));
        Assert.Equal(2, _factory.Created.Count);
        foreach (ICommand<Task<byte>> command in _factory.Created)
            await Assert.ThrowsAsync<ObjectDisposedException>(() => command.Execute(never, default));
    }

    [Fact]
    public void BindingSendsEachOutputToTheMatchingHandlersUntilDisposed()
    {
        var start = new TestSignal<Task<byte>>();
        var done = new TestSignal<string>();
        var failed = new TestSignal<FailInfo>();
        List<string?> heard = [];
        done.Listen(heard.Add);
        failed.Listen(info => heard.Add(info.Reason?.Message));
        // Pairs rather than a dictionary, because two handlers share one key. A key matches on
        // status and result but not on the exception: the Aborted key has none, yet it receives
        // the "broken" failure. The first handler has a null signal and throws, which shows that
        // the failure is logged and the next handler still runs.
        KeyValuePair<Output, ICommandOutputHandler>[] handlers =
        [
            new(new(Status.Complete), new OnCompleteHandler<TestSignal>(null!)),
            new(new(Status.Complete), new OnCompleteHandler<TestSignal<string>, string>(done, "done")),
            new(new(Status.Aborted), new OnAbortHandler<TestSignal<FailInfo>>(failed)),
        ];
        var binding = new CommandToSignalBinding<WorkCommand, TestSignal<Task<byte>>, Task<byte>>(
            0,
            start,
            handlers,
            _runner,
            _logger
        );

        // The tasks are already finished, so each run and its handlers complete within Raise and
        // nothing has to be awaited. The result 7 matches no key and is dropped.
        start.Raise(Task.FromResult(Results.DONE));
        start.Raise(Task.FromResult<byte>(7));
        start.Raise(Task.FromException<byte>(new FormatException("broken")));
        binding.Dispose();
        // A binding that still listened would add a second "done" here.
        start.Raise(Task.FromResult(Results.DONE));

        Assert.Equal(["done", "broken"], heard);
        Assert.Equal(
            [typeof(NullReferenceException), typeof(FormatException)],
            _logger.Failures.Select(failure => failure.GetType())
        );
    }

    [Fact]
    public async Task AViewModelIsRefreshedOnlyWithAModelAndForOtherSenders()
    {
        var viewModel = new CountingViewModel();
        ICommand<object?> refresh = new RefreshViewModelCommand<CountingViewModel, string>(viewModel);

        // The argument is the sender. This call finds no model, the next names the view model
        // itself as sender, and only the third refreshes, which gives a count of 1.
        await refresh.Execute(null, default);
        viewModel.Model = "model";
        await refresh.Execute(viewModel, default);
        await refresh.Execute(null, default);

        Assert.Equal(1, viewModel.Refreshes);
    }

    private sealed class WorkCommand : AsyncCommand<Task<byte>>
    {
        /// <summary>
        /// The token ends the waiting, not the work, so a run can be cancelled while its task stays
        /// unfinished.
        /// </summary>
        protected override Task<byte> Execute(Task<byte> work, CancellationToken token) => work.WaitAsync(token);
    }

    private sealed class WorkFactory : ICommandFactory<WorkCommand, Task<byte>>
    {
        public List<WorkCommand> Created { get; } = [];

        public WorkCommand Create()
        {
            Created.Add(new WorkCommand());
            return Created[^1];
        }
    }

    private sealed class TwoAttempts : AsyncCommandWithRetries<int>
    {
        public List<string> Steps { get; } = [];

        protected override Task<bool> IsAttemptAvailable(int attempt, CancellationToken token)
        {
            Steps.Add($"ask {attempt}");
            return Task.FromResult(attempt <= 2);
        }

        protected override Task<byte> Execute(int attempt, int succeedsAt, CancellationToken token)
        {
            Steps.Add($"run {attempt}");
            // Thrown before any task exists, so the retry loop has to catch exceptions from the
            // call itself as well as from awaiting it.
            return attempt == succeedsAt ? Task.FromResult<byte>(5) : throw new AttemptFailedException();
        }
    }

    private sealed class CountingViewModel : ViewModel<string>
    {
        public int Refreshes { get; private set; }

        protected override void UpdateProperties() => Refreshes++;
    }
}
