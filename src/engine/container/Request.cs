namespace Tolvek.Engine;

/// <summary>One need: a contract, who has it, and what that consumer was in turn needed for.</summary>
public sealed record Request(Container Container, Type Contract, Type? Consumer = null, object? Key = null)
{
    internal bool Optional { get; init; }
    internal bool Local { get; init; }
    internal Request? Cause { get; init; }

    internal ContainerException Fail(string problem, Exception? inner = null)
    {
        var chain = new List<string>();
        for (var request = this; request is not null; request = request.Cause)
        {
            var key = request.Key is null ? "" : $" \"{request.Key}\"";
            chain.Add($"{(request.Consumer is null ? "code" : NameOf(request.Consumer))} needs {NameOf(request.Contract)}{key}");
        }
        chain.Reverse();
        return new($"{problem} (in {Container.Scene?.Name ?? "a container"}): {string.Join(" > ", chain)}", inner);
    }

    internal static string NameOf(Type type) =>
        type.IsGenericType
            ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(NameOf))}>"
            : type.Name;
}

/// <summary>A dependency could not be given. The message names the whole chain of who needed what.</summary>
public sealed class ContainerException(string message, Exception? inner) : Exception(message, inner);
