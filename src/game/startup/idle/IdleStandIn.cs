/*
 * Builds objects at run time that implement a given interface and answer its calls with empty
 * values. Create makes the proxy, Invoke receives each call, and Empty picks an answer from the
 * return type, calling Create again for nested interfaces.
 */
using System.Reflection;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for a service of a feature that is not built yet: it does nothing and answers with empty values.</summary>
public class IdleStandIn : DispatchProxy
{
    private readonly Dictionary<MethodInfo, object?> _answers = [];

    public static object Create(Type contract) => Create(contract, typeof(IdleStandIn));

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // Answers are kept per method, so repeated calls return the same list or reactive
        // property, whatever the arguments. A null answer is remembered too.
        if (!_answers.TryGetValue(targetMethod!, out var answer))
            _answers[targetMethod!] = answer = Empty(targetMethod!.ReturnType);
        return answer;
    }

    private static object? Empty(Type type)
    {
        if (type == typeof(void))
            return null;
        if (type == typeof(string))
            return "";
        if (type == typeof(Task))
            return Task.CompletedTask;
        if (type.GenericTypeArguments is [var item])
        {
            var definition = type.GetGenericTypeDefinition();
            // The result is built by the same rules: Task<bool> yields a completed task holding
            // false.
            if (definition == typeof(Task<>))
                return typeof(Task).GetMethod(nameof(Task.FromResult))!.MakeGenericMethod(item).Invoke(null, [Empty(item)]);
            if (definition == typeof(IReactiveProperty<>))
                return Activator.CreateInstance(typeof(ReactiveProperty<>).MakeGenericType(item));
            if (type.IsAssignableFrom(typeof(ReactiveList<>).MakeGenericType(item)))
                return Activator.CreateInstance(typeof(ReactiveList<>).MakeGenericType(item));
            if (type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)))
                return Activator.CreateInstance(typeof(List<>).MakeGenericType(item));
        }
        if (type.IsInterface)
            return Create(type);
        // Value types get their default; a class without a public parameterless constructor, or an
        // array, gives null.
        return type.IsValueType || type.GetConstructor([]) is not null ? Activator.CreateInstance(type) : null;
    }
}
