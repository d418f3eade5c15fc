/*
 * Converts the text of one route argument to the type that a reflected parameter expects.
 * ActionMethodDescription builds one instance per parameter, uses Name and IsNullable to match a
 * route, and calls Parse for the arguments that the route carries.
 */
using System.Globalization;
using System.Reflection;

namespace Core.Flow;

/// <summary>One parameter of an action, which turns a route's text into its value.</summary>
public sealed class ActionMethodArg(ParameterInfo info)
{
    private static readonly Type[] ParsableTypes =
    [
        typeof(byte),
        typeof(short),
        typeof(int),
        typeof(long),
        typeof(ushort),
        typeof(uint),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(bool),
    ];

    /// <summary>
    /// For int? this is int, so the type checks and the conversion deal with the plain value type.
    /// </summary>
    private readonly Type _valueType = Nullable.GetUnderlyingType(info.ParameterType) ?? info.ParameterType;

    public ParameterInfo Info => info;
    public string Name => info.Name!;
    public bool IsNullable => FlowExtensions.IsNullable(info.ParameterType);

    public object? Parse(string? value)
    {
        if (_valueType == typeof(string))
            return value;
        if (!info.ParameterType.IsEnum && !ParsableTypes.Contains(_valueType))
            throw new InvalidCastException($"{info.ParameterType.FullName} is not supported type");

        // A key without "=" arrives as null, which a string parameter has already accepted above;
        // for other types it fails here under the parameter's name.
        ArgumentNullException.ThrowIfNull(value, Name);
        // The invariant culture reads "1.5" the same way whatever the device's language.
        return _valueType.IsEnum
            ? Enum.Parse(_valueType, value, ignoreCase: true)
            : Convert.ChangeType(value, _valueType, CultureInfo.InvariantCulture);
    }

    public override string ToString() => $"{_valueType.Name}{(IsNullable ? "?" : "")} {Name}";
}
