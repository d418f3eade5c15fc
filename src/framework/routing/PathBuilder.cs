/*
 * Collects a controller name, an action name and arguments through chained calls and turns them
 * into an AppPath. ToString formats the pieces with AppPath.Format, and Build parses that text
 * again, so a built path follows the same rules as a typed one.
 */
namespace Core.Flow;

/// <summary>Puts a route together piece by piece.</summary>
public sealed class PathBuilder
{
    private readonly OrderedDictionary<string, object?> _args = [];
    private readonly string _controller;
    private string _action = "";

    private PathBuilder(string controller) => _controller = controller;

    public static PathBuilder Controller(string name) => new(name);

    /// <summary>Goes by the class name alone, not by its <see cref="RouteAttribute"/>.</summary>
    public static PathBuilder Controller(Type type) => new(FlowExtensions.GetDefaultRouteName(type));

    /// <inheritdoc cref="Controller(Type)"/>
    public static PathBuilder Controller<T>() => Controller(typeof(T));

    public static PathBuilder Controller(BaseController controller) => new(controller.Name);

    public PathBuilder Action(string name)
    {
        _action = name;
        return this;
    }

    public PathBuilder AddArg(string name, object? value)
    {
        // Adding a name again replaces its value.
        _args[name] = value;
        return this;
    }

    /// <summary>
    /// Because the values pass through text, a null comes back as empty text; a nullable argument
    /// that should be null is better left out, since Invoke passes null for a missing one.
    /// </summary>
    public AppPath Build() => new(ToString());

    public override string ToString() => AppPath.Format(_controller, _action, _args);
}
