/*
 * Finds controllers and their actions by reflection and adds shorthand for running routes and
 * results. CollectActionMethods serves the router at registration and, through ActionsOf, the
 * listings of all controllers and routes. The naming rules are here as well: BaseController takes
 * its route name from GetRouteName, and PathBuilder uses the default name.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tolvek.Core.Api;

namespace Core.Flow;

/// <summary>All actions that answer to one route name.</summary>
public sealed record FullControllerInfo(string Name, IReadOnlyList<(Type Controller, ActionMethodDescription Action)> Methods);

/// <summary>Shortcuts for running routes, and the discovery of controllers and their actions.</summary>
public static class FlowExtensions
{
    /// <summary>
    /// Filled by the first FindAllRoutes call and reused afterwards, which spares repeating the
    /// reflection over all controller types.
    /// </summary>
    private static IReadOnlyList<string>? _allRoutes;

    public static Task Run(this IAppRouter router, string route) => router.Run(new AppPath(route));

    /// <summary>Awaiting a result runs it through the router of the running scenes.</summary>
    public static TaskAwaiter GetAwaiter(this IActionResult result) =>
        (App.TryToResolve<IAppRouter>() ?? throw new InvalidOperationException("No router is running.")).Run(result).GetAwaiter();

    /// <summary>
    /// A RouteAttribute without a path falls back to the default name, just like a missing
    /// attribute.
    /// </summary>
    public static string GetRouteName(Type type) => type.GetCustomAttribute<RouteAttribute>()?.Path ?? GetDefaultRouteName(type);

    public static bool IsNullable(Type type) => Nullable.GetUnderlyingType(type) is not null;

    /// <summary>
    /// Tells methods declared async from those that merely return a task, for which it is false.
    /// </summary>
    public static bool IsAsyncMethod(MethodInfo method) => method.IsDefined(typeof(AsyncStateMachineAttribute));

    /// <summary>
    /// Inherited public instance methods are collected too, so a base class can contribute actions
    /// to its subclasses.
    /// </summary>
    public static List<ActionMethodDescription> CollectActionMethods(Type type) =>
        [
            .. type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(IsAction)
                .Select(method => new ActionMethodDescription(method)),
        ];

    public static List<Type> FindAllControllerTypes() => typeof(BaseController).GetAllSubTypes(type => !type.IsAbstract);

    /// <summary>
    /// Controllers that share a route name become one entry holding the actions of them all, as
    /// they do in the router's table.
    /// </summary>
    public static List<FullControllerInfo> GetAllControllersInfo() =>
        [
            .. FindAllControllerTypes()
                .GroupBy(GetRouteName)
                .Select(types => new FullControllerInfo(types.Key, [.. ActionsOf(types)])),
        ];

    /// <summary>
    /// These are descriptions, not runnable routes: a ShopController with Open(int id) gives
    /// "ShopController/Open=&gt;Open(Int32 id)", with the class name in front.
    /// </summary>
    public static IReadOnlyList<string> FindAllRoutes() =>
        _allRoutes ??= [.. ActionsOf(FindAllControllerTypes()).Select(pair => $"{pair.Controller.Name}/{pair.Action}")];

    internal static string GetDefaultRouteName(Type type) => type.Name.Replace("Controller", "");

    /// <summary>
    /// The return type decides: void, a task or an action result makes an action, while a public
    /// method returning int is left out.
    /// </summary>
    private static bool IsAction(MethodInfo method) =>
        method.ReturnType == typeof(void)
        || method.ReturnType.IsAssignableTo(typeof(IActionResult))
        || method.ReturnType.IsAssignableTo(typeof(Task));

    private static IEnumerable<(Type Controller, ActionMethodDescription Action)> ActionsOf(IEnumerable<Type> types) =>
        types.SelectMany(CollectActionMethods, (type, action) => (type, action));
}
