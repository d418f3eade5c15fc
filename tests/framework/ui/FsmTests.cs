/*
 * Checks a state machine by the order in which its handlers, entries and exits write to one shared
 * log. Traced adds the "+" and "-" entries to a state, and both tests compare the whole log, so
 * one call too many fails them as well.
 */
using Tolvek.Core.Camera.FSM;

namespace Quarrin.Tests.Framework;

public sealed class FsmTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void AnEventGoesToTheMachineThenToTheStateThatIsCurrentAfterIt()
    {
        var fsm = new Fsm();
        Traced(fsm.In("a"), "a").OnAny(raised => _log.Add($"a any {raised}"));
        Traced(fsm.In("b"), "b").On<int>(number => _log.Add($"b {number}")).OnAny(_ => _log.Add("b any"));
        fsm.On<int>((machine, number) => machine.Switch("b", number));
        fsm.On<object>(() => _log.Add("base class"));
        fsm.Start("a");

        // The machine's handler for object stays silent for a string, so an event is matched by
        // its exact type.
        fsm.Raise("x");
        fsm.Raise(1);
        // State b is current already, so the switch neither leaves nor enters it again.
        fsm.Raise(2);

        Assert.Equal(["+a", "a any x", "-a", "+b1", "b 1", "b 2"], _log);
    }

    [Theory]
    [InlineData(false, "+b!")]
    [InlineData(true, "+a!")]
    public void AnInnerMachineResumesUnlessItHasADefaultState(bool hasDefault, string reentry)
    {
        var (outer, inner) = (new Fsm(), new Fsm());
        Traced(inner.In("a"), "a").On<int>((machine, _) => machine.Switch("b"));
        Traced(inner.In("b"), "b");
        inner.Start("a");
        Traced(hasDefault ? outer.In(inner).WithDefaultState("a") : outer.In(inner), "outer");
        outer.Start(inner);
        _log.Clear();

        outer.Raise(1);
        outer.Switch("elsewhere");
        // Leaving runs the outer state's exit before the inner one's, and entering runs the inner
        // entry first; the argument reaches both.
        outer.Switch(inner, "!");

        Assert.Equal(["-a", "+b", "-outer", "-b", reentry, "+outer!"], _log);
    }

    private IStateDefinition Traced(IStateDefinition state, string name) =>
        state.OnEnter(argument => _log.Add($"+{name}{argument}")).OnExit(() => _log.Add($"-{name}"));
}
