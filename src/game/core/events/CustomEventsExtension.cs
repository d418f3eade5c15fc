/*
 * Compares a hub's type arguments with a method's parameters, one by one, and words the error that
 * CustomController logs.
 */
using System.Reflection;

namespace Quarrin.CustomEvents;

/// <summary>Checks that a handler method fits the hub it is marked for.</summary>
public static class CustomEventsExtension
{
    public static bool HasCorrectArgs(this PropertyInfo hub, MethodInfo handler, out string error)
    {
        // Empty for a hub that isn't generic, so its handler must take no parameters.
        var arguments = hub.PropertyType.GetGenericArguments();
        var parameters = handler.GetParameters();
        if (arguments.Length != parameters.Length)
        {
            error = $"Can't subscribe {handler.Name} to {hub.Name}. Error: number of parameters does not match";
            return false;
        }

        for (var i = 0; i < arguments.Length; i++)
        {
            // Types must be identical; a parameter of a base type is refused too.
            if (parameters[i].ParameterType != arguments[i])
            {
                error = $"Can't subscribe {handler.Name} to {hub.Name}. Error: incorrect type of {i} argument";
                return false;
            }
        }

        error = string.Empty;
        return true;
    }
}
