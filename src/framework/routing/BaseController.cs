using Core.Flow.FlowActions;
using Tolvek.Core.Ui;

namespace Core.Flow;

/// <summary>Offers its public methods as the actions of a route name, from its injection until its disposal.</summary>
public abstract class BaseController : IDisposable
{
    [Inject]
    private readonly Lazy<IUiManager> _uiManager = null!;

    private AppRouter? _router;

    protected BaseController() => Name = FlowExtensions.GetRouteName(GetType());

    public string Name { get; }

    /// <summary>The context of the action that is running on this controller.</summary>
    public ActionContext? Context { get; internal set; }

    protected static IActionResult Ok => new OkAction();

    public virtual void Dispose()
    {
        _router?.UnregisterController(this);
        _router = null;
    }

    protected static IActionResult GoToPath(AppPath appPath) => new RouteAction(appPath);

    protected static IActionResult GoToPage(string controller, string action) =>
        GoToPath(PathBuilder.Controller(controller).Action(action).Build());

    protected IActionResult GoToAction(string action) => GoToPage(Name, action);

    protected static IActionResult Error(Exception exception) => new ExceptionAction(exception);

    protected static IActionResult Task(Task task) => new TaskAction(task);

    protected IActionResult Window<T>()
        where T : UiWindowBase => new UiViewAction<T>(_uiManager.Value);

    [Inject]
    private void Register(AppRouter router)
    {
        _router = router;
        router.RegisterController(this);
    }
}

/// <summary>The base of small controllers that each offer a single game action.</summary>
public abstract class MiniController : BaseController;
