/*
 * Decides whether a route fits one controller method and calls that method with the route's
 * values. AppRouter first asks IsMatch and then Invoke, which parses the arguments, awaits
 * asynchronous methods and reduces what they return to one IActionResult.
 */
using System.Reflection;
using Core.Flow.FlowActions;

namespace Core.Flow;

/// <summary>One action of a controller: which routes it fits, and how it is called.</summary>
public sealed class ActionMethodDescription(MethodInfo info)
{
    public MethodInfo Info => info;
    public string Name { get; } = info.GetCustomAttribute<RouteAttribute>()?.Path ?? info.Name;
    public IReadOnlyList<ActionMethodArg> Args { get; } =
    [.. info.GetParameters().Select(parameter => new ActionMethodArg(parameter))];

    /// <summary>
    /// Open(int id, int? tab) fits "id=3" and "id=3&amp;tab=1", but not "tab=1", which lacks id,
    /// nor "id=3&amp;x=1", which has an unknown key. A string parameter does not count as nullable,
    /// so its key must be present.
    /// </summary>
    public bool IsMatch(AppPath appPath) =>
        Name == appPath.Action
        && appPath.Args.Keys.All(key => Args.Any(arg => arg.Name == key))
        && Args.All(arg => arg.IsNullable || appPath.Args.ContainsKey(arg.Name));

    public async Task<IActionResult?> Invoke(BaseController controller, AppPath appPath)
    {
        var values = Args.Select(arg => appPath.Args.TryGetValue(arg.Name, out var text) ? arg.Parse(text) : null).ToArray();
        // DoNotWrapExceptions lets the action's own exception reach the router instead of a
        // TargetInvocationException around it.
        var returned = info.Invoke(controller, BindingFlags.DoNotWrapExceptions, null, values, null);
        if (info.ReturnType == typeof(Task<IActionResult>))
            return await (Task<IActionResult>)returned!;
        if (info.ReturnType.IsAssignableTo(typeof(IActionResult)))
            return (IActionResult?)returned;

        if (returned is Task task)
            await task;
        // The router rejects a null result, so void methods and plain tasks report their success
        // with this one.
        return new OkAction();
    }

    public override string ToString() => $"{Name}=>{info.Name}({string.Join(',', Args)})";
}
