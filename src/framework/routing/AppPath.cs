/*
 * Splits a route string into controller, action and arguments, and writes them back as text. The
 * constructor does the reading; Format does the writing, for ToString as well as for PathBuilder,
 * so both sides keep to one syntax.
 */
namespace Core.Flow;

/// <summary>A parsed route of the form "Controller/Action?key=value&amp;key=value". Nothing in it is escaped.</summary>
public sealed class AppPath
{
    private readonly OrderedDictionary<string, string?> _args = [];

    public AppPath(string route)
    {
        var pathAndQuery = route.Split('?');
        var path = pathAndQuery[0].Split('/');
        if (path.Length < 2)
            throw new ArgumentOutOfRangeException(nameof(route), route, "The route names no action.");

        (Controller, Action) = (path[0], path[1]);
        if (pathAndQuery.Length == 1)
            return;

        foreach (var pair in pathAndQuery[1].Split('&'))
        {
            var keyAndValue = pair.Split('=');
            // The indexer lets the last of several equal keys win, so "id=1&id=2" gives 2 where
            // Add would throw.
            _args[keyAndValue[0]] = keyAndValue.ElementAtOrDefault(1);
        }
    }

    public string Controller { get; }
    public string Action { get; }

    /// <summary>A value is null when its pair had no "=".</summary>
    public IReadOnlyDictionary<string, string?> Args => _args;

    public override string ToString() => Format(Controller, Action, _args);

    /// <summary>
    /// Invariant formatting turns 1.5f into "1.5", the form that ActionMethodArg.Parse reads. A
    /// null value is written as "key=" and is therefore read back as empty text, not as null.
    /// </summary>
    internal static string Format<T>(string controller, string action, IReadOnlyDictionary<string, T> args) =>
        args.Count == 0
            ? $"{controller}/{action}"
            : $"{controller}/{action}?{string.Join('&', args.Select(arg => FormattableString.Invariant($"{arg.Key}={arg.Value}")))}";
}
