using System.Globalization;
using System.Reflection;

namespace Tolvek.Core.Cheats.Api;

/// <summary>A registered class or entry: its mark, whether it is shown, and its colours.</summary>
public abstract class CheatInstanceReference<T>(T data, bool isHidden, CheatColorScheme? colorScheme)
    where T : CheatAttribute
{
    public T Data { get; } = data;
    public bool IsHidden { get; } = isHidden;
    public CheatColorScheme? ColorScheme { get; private set; } = colorScheme;
    public string Name => Data.Name;

    public void SetColorScheme(CheatColorScheme? scheme) => ColorScheme = scheme;

    public override string ToString() => Name;
}

/// <summary>A cheat class and the instance of it that the registry created.</summary>
public sealed class CheatClassReference(
    CheatClass data,
    object instance,
    long sortingOrder,
    bool isHidden,
    CheatColorScheme? colorScheme
) : CheatInstanceReference<CheatClass>(data, isHidden, colorScheme)
{
    public object Instance { get; } = instance;
    public long SortingOrder { get; } = sortingOrder;
}

/// <summary>One entry of a class's page: the method, the object it is called on, and the entries it depends on.</summary>
public class CheatMethodReference(
    CheatMethod data,
    object? classInstance,
    MethodInfo methodInfo,
    string group,
    LinkedCheat? link,
    long sortingOrder,
    CustomCheatView? customView,
    bool isHidden,
    CheatColorScheme? colorScheme,
    IReadOnlyList<ParameterInfo> parametersInfo
) : CheatInstanceReference<CheatMethod>(data, isHidden, colorScheme)
{
    internal readonly object? _classInstance = classInstance;

    public string Group { get; } = group;
    public LinkedCheat? Link { get; } = link;
    public long SortingOrder { get; } = sortingOrder;
    public List<CheatMethodReference> Dependencies { get; internal set; } = [];
    public MethodInfo MethodInfo { get; } = methodInfo;
    public CustomCheatView? CustomView { get; } = customView;
    public IReadOnlyList<ParameterInfo> ParametersInfo { get; } = parametersInfo;
    public CheatMethodTypes MethodType => Data.MethodType;
    public string CustomViewId => CustomView?.ViewId ?? "";

    /// <summary>Calls the method with the arguments converted to its parameters' types; missing trailing ones stay empty.</summary>
    public virtual object? Execute(object?[]? arguments = null)
    {
        var values = new object?[ParametersInfo.Count];
        for (var i = 0; i < (arguments?.Length ?? 0) && i < values.Length; i++)
            values[i] = Convert(arguments![i], ParametersInfo[i].ParameterType);
        return Invoke(values);
    }

    protected object? Invoke(object?[] values)
    {
        try
        {
            return MethodInfo.Invoke(_classInstance, values);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    /// <summary>
    /// The language's general conversion, in the invariant culture: a value of the type passes, a text is parsed, a number widens
    /// or narrows.
    /// </summary>
    internal static object? Convert(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value))
            return value;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        return target.IsEnum
            ? Enum.Parse(target, System.Convert.ToString(value, CultureInfo.InvariantCulture)!)
            : System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }
}

/// <summary>The function of a per-item copy, bound to the item, with the kind of entry it makes.</summary>
public sealed class MethodDelegate(Func<object?[], object?> function, CheatMethodTypes cheatMethodType)
{
    public Func<object?[], object?> Function { get; } = function;
    public CheatMethodTypes CheatMethodType { get; } = cheatMethodType;
    public object? Target => Function.Target;

    public MethodInfo MethodProvider() => Function.Method;
}

/// <summary>The copy of a per-item template for one item of an enumerator: the item goes in front of the caller's arguments.</summary>
public sealed class CheatMethodReferenceEnum(
    CheatMethod data,
    MethodDelegate function,
    string group,
    LinkedCheat? link,
    long sortingOrder,
    CustomCheatView? customView,
    IReadOnlyList<ParameterInfo> parametersInfo
)
    : CheatMethodReference(
        data,
        function.Target,
        function.MethodProvider(),
        group,
        link,
        sortingOrder,
        customView,
        isHidden: false,
        colorScheme: null,
        parametersInfo
    )
{
    public MethodDelegate Function { get; } = function;

    public override object? Execute(object?[]? arguments = null)
    {
        var values = new object?[Math.Max(0, ParametersInfo.Count - 1)];
        for (var i = 0; i < (arguments?.Length ?? 0) && i < values.Length; i++)
            values[i] = Convert(arguments![i], ParametersInfo[i + 1].ParameterType);
        return Function.Function(values);
    }
}

/// <summary>The entries of one group, in the order the page shows them.</summary>
public sealed class CheatGroupReference(string name, List<CheatMethodReference> cheatReferences)
{
    public string Name { get; } = name;
    public List<CheatMethodReference> CheatReferences { get; } = cheatReferences;
}
