/*
 * Keeps the registered controllers by route name and runs the one action that fits a route.
 * Controllers add and remove themselves through BaseController; Run then finds the action, invokes
 * it and executes the result it returns. A result may itself start another route through the
 * router in its ActionContext, so runs can nest, and the outer one ends after the inner one.
 */
namespace Core.Flow;

/// <summary>Carries route strings to the actions of controllers. A failure is logged and passed on.</summary>
public interface IAppRouter
{
    Task Run(AppPath appPath);
    Task Run(IActionResult actionResult);
    Task Run(Func<IActionResult> resultFactory);
}

/// <summary>A registered controller with its actions.</summary>
public sealed record Route(BaseController Controller, IReadOnlyList<ActionMethodDescription> Methods);

/// <summary>The route table. Several controllers may share one route name.</summary>
public sealed class AppRouter : IAppRouter
{
    /// <summary>
    /// Keyed by controller name, case-sensitively; each list holds the controllers that share the
    /// name.
    /// </summary>
    private readonly Dictionary<string, List<Route>> _routes = [];

    public void RegisterController(BaseController controller)
    {
        if (!_routes.TryGetValue(controller.Name, out var routes))
            _routes[controller.Name] = routes = [];

        routes.Add(new Route(controller, FlowExtensions.CollectActionMethods(controller.GetType())));
    }

    /// <summary>
    /// The list stays in the table even when it becomes empty, so a later route to this name fails
    /// for want of an action, not as unregistered.
    /// </summary>
    public void UnregisterController(BaseController controller) =>
        _routes.GetValueOrDefault(controller.Name)?.RemoveAll(route => route.Controller == controller);

    public async Task Run(AppPath appPath)
    {
        Log.Info($"Route to {appPath}");
        try
        {
            var context = new ActionContext(this, appPath);
            var (controller, action) = Find(appPath);
            // Kept so that an action which runs another route on the same controller finds its own
            // context again afterwards.
            var previous = controller.Context;
            controller.Context = context;
            var result = await action.Invoke(controller, appPath);
            controller.Context = previous;
            // Awaited before the success line, so a result that goes on to another route is logged
            // as a success only once that route has ended too.
            await Execute(result, context);
            Log.Info($"Routed to {appPath} SUCCESS");
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            Log.Warning($"Routed to {appPath} FAILED");
            throw;
        }
    }

    public Task Run(IActionResult actionResult) => Run(() => actionResult);

    public async Task Run(Func<IActionResult> resultFactory)
    {
        try
        {
            // The factory is called inside the try, so an exception thrown while the result is
            // being made is logged like one thrown while it runs.
            await Execute(resultFactory(), new ActionContext(this));
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            throw;
        }
    }

    private static Task Execute(IActionResult? result, ActionContext context) =>
        (result ?? throw new InvalidOperationException("The action gave no result.")).ExecuteAsync(context);

    private (BaseController, ActionMethodDescription) Find(AppPath path)
    {
        if (!_routes.TryGetValue(path.Controller, out var routes))
            throw new InvalidOperationException($"{path.Controller}  is not registered");

        var actions = routes.SelectMany(route => route.Methods, (route, action) => (route.Controller, Action: action)).ToList();
        // Exactly one action may fit. Open(int id) and Open(int id, int? tab) both fit
        // "Open?id=3", and the route then fails instead of picking one; the message lists the
        // actions of all controllers under this name.
        return actions.FindAll(pair => pair.Action.IsMatch(path)) switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException($"Can not find any action='{path.Action}' on {path.Controller}"),
            _ => throw new InvalidOperationException(
                $"Can not find action='{path.Action}' {path.Controller}, valid methods are:\n"
                    + string.Join('\n', actions.Select(pair => pair.Action))
            ),
        };
    }
}
