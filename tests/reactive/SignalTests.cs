/*
 * Checks the order in which a signal calls its handlers and what happens when they throw,
 * subscribe, dispose or raise again during a raise. The two TestSignal types give the signal base
 * classes a concrete form, which the command tests use as well. Handlers write to one shared list,
 * so its content shows both which ran and in what order.
 */
using ZezUza.Common;
using ZezUza.Signals;
using ZezUza.Signals.Extensions;

namespace Quarrin.Tests.Reactive;

internal sealed class TestSignal(ILogger? logger = null) : Signal(logger);

internal sealed class TestSignal<T>(ILogger? logger = null) : Signal<T>(logger);

public sealed class SignalTests
{
    private readonly RecordingLogger _logger = new();
    private readonly List<int> _calls = [];

    [Fact]
    public void HandlersRunLowestPriorityFirstAndPastAFailure()
    {
        var signal = new TestSignal<int>(_logger);
        // Each handler adds its priority to the value, so 100 becomes 99, 100, 105 in calling
        // order. The throwing handler has the lowest priority and runs before them all.
        foreach (var priority in new[] { 5, -1, 0 })
            signal.Listen(value => _calls.Add(value + priority), priority);
        signal.Listen(_ => throw new FormatException(), -2);

        signal.Raise(100);

        Assert.Equal([99, 100, 105], _calls);
        Assert.IsType<FormatException>(Assert.Single(_logger.Failures));
        Assert.Empty(_logger.Lines);
    }

    [Fact]
    public void DuringARaiseDisposalActsAtOnceAndSubscriptionFromTheNextRaise()
    {
        var signal = new TestSignal();
        // Priority 1 places this handler after the one that disposes it, so it is dropped within
        // the same raise.
        var later = signal.Listen(() => _calls.Add(1), 1);
        signal.Listen(() =>
        {
            later.Dispose();
            signal.Listen(() => _calls.Add(2), 2);
        });

        signal.Raise();
        Assert.Empty(_calls);
        // This raise calls the handler added by the first one and subscribes another, which has to
        // wait in turn; hence a single 2.
        signal.Raise();

        Assert.Equal([2], _calls);
    }

    [Fact]
    public void ANestedRaiseDoesNotDisturbTheOuterOne()
    {
        var signal = new TestSignal<int>();
        // Raising 1 starts a full raise of 2 before the second handler has seen 1, so 2 is
        // recorded first.
        signal.Listen(value =>
        {
            if (value == 1)
                signal.Raise(2);
        });
        signal.Listen(_calls.Add, 1);

        signal.Raise(1);

        Assert.Equal([2, 1], _calls);
    }

    [Fact]
    public void ADisposedSignalDropsItsHandlers()
    {
        var signal = new ModelUpdatedSignal<string>(_logger);
        signal.TrackChanges(() => _calls.Add(1));

        // A null model still counts as an update and reaches the handler; only the raise after
        // disposal logs the missing subscribers.
        signal.Raise(null);
        signal.Dispose();
        signal.Raise(null);

        Assert.Equal([1], _calls);
        Assert.Equal(["Signal without subscribers"], _logger.Lines);
    }
}
