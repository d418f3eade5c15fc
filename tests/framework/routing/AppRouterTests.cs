/*
 * Tests route text from parsing and building to the controller action it calls. The constructor
 * resolves the router and creates a DepotController, which makes the name "Depot" routable; tests
 * then pass a route to Run, let the engine drive the returned task, and read what the controller
 * heard. Failures are checked in the exception as well as in the engine's log.
 */
using Core.Flow;

namespace Quarrin.Tests.Framework.Routing;

public sealed class AppRouterTests : IDisposable
{
    private readonly TestEngine _engine = new(container => container.BindAll<AppRouter>());
    private readonly IAppRouter _router;
    private readonly DepotController _depot;

    public AppRouterTests()
    {
        _router = _engine.Container.Resolve<IAppRouter>();
        _depot = _engine.Container.Create<DepotController>();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A path holds a controller, an action and arguments. The second row loses the segment C and
    /// all after the second question mark. In the third, y without a value becomes empty, and the
    /// later x replaces the 1 but keeps its first place, losing "=b".
    /// </summary>
    [Theory]
    [InlineData("A/B?id=abc", "A/B?id=abc")]
    [InlineData("A/B/C?x=1?y=2", "A/B?x=1")]
    [InlineData("A/B?x=1&y&x=a=b", "A/B?x=a&y=")]
    public void ParsingKeepsOnlyWhatARouteCanHold(string text, string parsed) =>
        Assert.Equal(parsed, new AppPath(text).ToString());

    /// <summary>
    /// The Controller suffix is dropped from the class name. Setting id to 8 replaces the 7 in
    /// place, so id still comes before tons.
    /// </summary>
    [Fact]
    public void BuilderNamesTheControllerAfterItsClassAndKeepsTheLastValueOfAKey() =>
        Assert.Equal(
            "Depot/Load?id=8&tons=1.5",
            PathBuilder
                .Controller<DepotController>()
                .Action("Load")
                .AddArg("id", 7)
                .AddArg("tons", 1.5)
                .AddArg("id", 8)
                .ToString()
        );

    /// <summary>
    /// Arguments are matched by name, not by position. An omitted nullable urgent prints as
    /// nothing, hence the trailing space in "coal 1.5 ", and id without a value prints as nothing
    /// too. Enum and boolean texts ignore case. Forward ends on Friday because its result leads on
    /// to Plan.
    /// </summary>
    [Theory]
    [InlineData("Depot/Load?tons=1.5&id=coal", "coal 1.5 ")]
    [InlineData("Depot/Load?id&tons=2&urgent=TRUE", " 2 True")]
    [InlineData("Depot/Plan?day=monday", "Monday")]
    [InlineData("Depot/Forward", "Friday")]
    public void RoutesReachTheirActionWithConvertedValues(string route, string heard)
    {
        _engine.Run(_router.Run(route));

        Assert.Equal(heard, _depot.Heard);
        Assert.Null(_depot.Context);
    }

    /// <summary>
    /// An action is found only if the arguments fit its parameters: leaving out tons or adding
    /// extra finds none. Naming tons without a value, or with "many", gets past that search and
    /// fails with another message.
    /// </summary>
    [Theory]
    [InlineData("Yard/Load", "Yard  is not registered")]
    [InlineData("Depot/Load?id=coal", "Can not find any action='Load' on Depot")]
    [InlineData("Depot/Plan?day=monday&extra=1", "Can not find any action='Plan' on Depot")]
    [InlineData("Depot/Load?id=coal&tons", "tons")]
    [InlineData("Depot/Load?id=coal&tons=many", "many")]
    [InlineData("Depot/Pay?price=1", "System.Decimal is not supported type")]
    [InlineData("Depot/Refuse", "closed today")]
    public void FailuresAreLoggedAndPassedOn(string route, string message)
    {
        var failure = Assert.ThrowsAny<Exception>(() => _engine.Run(_router.Run(route)));

        Assert.Contains(message, failure.Message);
        Assert.Contains(message, Assert.Single(_engine.TakeErrors()));
        Assert.EndsWith("FAILED", _engine.Logged[^1].Message);
    }

    [Fact]
    public void ARouteEndsOnlyWhenItsActionsTaskHas()
    {
        // No frame has passed since the call, so Shunt still waits and the controller's context
        // still holds the route.
        var route = _router.Run("Depot/Shunt");
        Assert.False(route.IsCompleted);
        Assert.Equal("Shunt", _depot.Context?.Route?.Action);

        _engine.Run(route);

        Assert.Equal("Routed to Depot/Shunt SUCCESS", _engine.Logged[^1].Message);
    }

    [Fact]
    public void ControllersShareARouteNameUntilTheyAreDisposed()
    {
        // Annex takes the name Depot through its attribute and offers a second Shunt, so the route
        // is ambiguous. The error lists the actions of both controllers, and disposing the annex
        // makes the same route work again.
        var annex = _engine.Container.Create<Annex>();

        var failure = Assert.Throws<InvalidOperationException>(() => _engine.Run(_router.Run("Depot/Shunt")));
        Assert.Contains("Load=>Load(String id,Single tons,Boolean? urgent)", failure.Message);
        Assert.Contains("Shunt=>ShuntToo()", failure.Message);
        _engine.TakeErrors();

        annex.Dispose();
        _engine.Run(_router.Run("Depot/Shunt"));
    }

    private sealed class DepotController : BaseController
    {
        public string? Heard { get; private set; }

        public void Load(string? id, float tons, bool? urgent) => Heard = FormattableString.Invariant($"{id} {tons} {urgent}");

        public void Plan(DayOfWeek day) => Heard = day.ToString();

        /// <summary>
        /// The body can stay empty, as the route fails on the decimal parameter.
        /// </summary>
        public void Pay(decimal price) { }

        public Task Shunt() => Wait.NextFrame();

        public IActionResult Refuse() => Error(new InvalidOperationException("closed today"));

        public async Task<IActionResult> Forward()
        {
            await Wait.NextFrame();
            return GoToPath(new AppPath("Depot/Plan?day=friday"));
        }
    }

    [Route("Depot")]
    private sealed class Annex : MiniController
    {
        [Route("Shunt")]
        public void ShuntToo() { }
    }
}
