/*
 * Tests the properties that GeneratedOrderViewModel derives from the presenter's selected order.
 * The tests own the reactive _selected property and put a new order into it, standing in for the
 * real presenter. The view model reacts to that change, and _changed collects the names it
 * announces. Some results settle only on a later frame, which the tests reach by stepping the
 * engine. Answering, the proxy defined at the end, supplies the orders and is also used by the
 * presenter tests.
 */
using System.Reflection;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Orders.Views;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Orders;

public sealed class GeneratedOrderViewModelTests : IDisposable
{
    private readonly ReactiveProperty<GeneratedOrderDto?> _selected = new(null);
    private readonly TestEngine _engine;
    private readonly List<string> _changed = [];
    private readonly GeneratedOrderViewModel _view;

    public GeneratedOrderViewModelTests()
    {
        // The presenter must be bound before the view model is spawned, because the engine's
        // container is where the view model gets it from.
        var presenter = Answering.Create<IGeneratedOrderPresenter>(("get_Selected", _selected));
        _engine = new(container => container.BindInstance(presenter));
        _view = _engine.Spawn(new GeneratedOrderViewModel());
        _view.PropertyChanged += (_, change) => _changed.Add(change.PropertyName!);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_selection_sets_one_difficulty_and_clearing_it_keeps_the_id()
    {
        _selected.Value = new(Order(difficulty: 3, progress: 0, timeLeft: null), new());
        Assert.Equal(
            [false, false, true, true, true],
            [
                _view.OrderDifficultyIsEasy,
                _view.OrderDifficultyIsNormal,
                _view.OrderDifficultyIsHard,
                _view.IsGeneratedOrder,
                _view.CanBeDeleted,
            ]
        );

        // Forgets the changes made by the first selection, so the list below holds only what
        // clearing causes.
        _changed.Clear();
        _selected.Value = null;
        Assert.False(_view.OrderDifficultyIsHard || _view.IsGeneratedOrder || _view.CanBeDeleted);
        Assert.Equal("side", _view.OrderId);
        // Easy was false before and after the clearing, so no change may be announced for it.
        // OrderId, in contrast, deliberately keeps its last value.
        Assert.DoesNotContain("OrderDifficultyIsEasy", _changed);
    }

    [Fact]
    public void An_order_with_progress_may_be_deleted_from_the_next_frame_unless_a_train_is_under_way()
    {
        _selected.Value = new(Order(difficulty: 1, progress: 5, timeLeft: null), new());
        // With progress 5 of 10 the order isn't deletable at once; the answer turns true only
        // after a frame, and stays false if a train still has time left.
        Assert.False(_view.CanBeDeleted);
        _engine.Step();
        Assert.True(_view.CanBeDeleted);

        _selected.Value = new(Order(difficulty: 1, progress: 5, timeLeft: TimeSpan.FromSeconds(9)), new());
        _engine.Step();
        Assert.False(_view.CanBeDeleted);
    }

    /// <summary>
    /// A null timeLeft gives an order without an arrival timer, which means no train is under way;
    /// any other value, zero included, gives it a timer.
    /// </summary>
    private static IGeneratedOrder Order(int difficulty, int progress, TimeSpan? timeLeft) =>
        Answering.Create<IGeneratedOrder>(
            ("get_Id", "side"),
            ("get_Difficulty", Answering.Create<IDifficultyModel>(("get_DifficultyLevel", difficulty))),
            ("get_Progress", progress),
            ("get_TargetResourceCount", 10),
            ("get_LastTrainArriveTimer", timeLeft is { } left ? Answering.Create<ITimerModel>(("get_TimeLeft", left)) : null)
        );

    /// <summary>An inert stand-in that gives the listed answers.</summary>
    public class Answering : Inert
    {
        private readonly Dictionary<string, object?> _answers = [];

        public static T Create<T>(params (string Member, object? Answer)[] answers)
        {
            // The generated proxy implements T and derives from Answering, which is why the cast
            // through object works and why this class cannot be sealed. If a member is listed
            // twice, the last answer wins.
            var proxy = Create<T, Answering>();
            foreach (var (member, answer) in answers)
                ((Answering)(object)proxy!)._answers[member] = answer;
            return proxy;
        }

        /// <summary>
        /// Answers are found by method name alone, so a property needs its "get_" prefix and
        /// overloads share one answer. A listed null is returned as null; only unlisted members
        /// fall through to Inert.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            _answers.TryGetValue(targetMethod!.Name, out var answer) ? answer : base.Invoke(targetMethod, args);
    }
}
