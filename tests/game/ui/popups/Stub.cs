using System.Reflection;

namespace Quarrin.Tests.Game.Ui.Popups;

/// <summary>
/// An interface that answers the named properties and methods: with the value given, or with what a function given makes of the
/// arguments. The rest answer nothing.
/// </summary>
public class Stub<T> : DispatchProxy
{
    private Dictionary<string, object?> _answers = [];

    public static T Of(params (string Member, object? Answer)[] answers)
    {
        var stub = Create<T, Stub<T>>();
        ((Stub<T>)(object)stub!)._answers = answers.ToDictionary(answer => answer.Member, answer => answer.Answer);
        return stub;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name.StartsWith("get_", StringComparison.Ordinal) ? targetMethod.Name[4..] : targetMethod.Name;
        if (_answers.TryGetValue(name, out var answer))
            return answer is Func<object?[], object?> make ? make(args ?? []) : answer;
        var type = targetMethod.ReturnType;
        return type == typeof(Task) ? Task.CompletedTask
            : type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type)
            : null;
    }
}
