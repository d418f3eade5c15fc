/*
 * Extends the Inert proxy with replies looked up by member name. Create makes the proxy and passes
 * each reply to Set, and Invoke then answers calls from the same dictionary, falling back to Inert
 * for members without a reply. Values given to property setters land there too, so a later read of
 * the property or a call to Kept returns them.
 */
using System.Reflection;

namespace Quarrin.Tests.Game;

/// <summary>An <see cref="Inert"/> that gives set replies to the members named, and keeps what its setters are given.</summary>
public class Replying : Inert
{
    /// <summary>
    /// Keyed by the name without get_ or set_, so a reply and an assigned value for one property
    /// share an entry and the later one wins. Overloads of a method share one reply as well.
    /// </summary>
    private readonly Dictionary<string, object?> _answers = [];

    public static T Create<T>(params (string Member, object? Answer)[] answers)
    {
        var standIn = Create<T, Replying>();
        foreach (var (member, answer) in answers)
            Set(standIn!, member, answer);
        return standIn;
    }

    /// <summary>Gives the member a reply; a name that the stand-in's interfaces lack fails, so a rename cannot quietly empty a fake.</summary>
    public static void Set(object standIn, string member, object? answer)
    {
        if (!Declares(standIn.GetType(), member))
            throw new ArgumentException(
                $"{standIn.GetType().GetInterfaces()[0].Name} has no member {member} to reply with.",
                nameof(member)
            );
        ((Replying)standIn)._answers[member] = answer;
    }

    private static bool Declares(Type standIn, string member) =>
        standIn
            .GetInterfaces()
            .Any(contract =>
                contract.GetMethods().Any(method => method.Name == member)
                || contract.GetProperties().Any(property => property.Name == member)
            );

    /// <summary>
    /// Returns null when the member exists but has no reply or assigned value; an unknown name
    /// throws, as in Set.
    /// </summary>
    public static object? Kept(object standIn, string member)
    {
        if (!Declares(standIn.GetType(), member))
            throw new ArgumentException(
                $"{standIn.GetType().GetInterfaces()[0].Name} has no member {member} to keep.",
                nameof(member)
            );
        return ((Replying)standIn)._answers.GetValueOrDefault(member);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        base.Invoke(targetMethod, args);
        if (name.StartsWith("set_", StringComparison.Ordinal))
        {
            // Cuts the four characters of "set_", so a value given to set_Level is found again by
            // get_Level under "Level".
            _answers[name[4..]] = args![0];
            return null;
        }
        var member = name.StartsWith("get_", StringComparison.Ordinal) ? name[4..] : name;
        // Looks for the key and not for a non-null value, so a reply set to null is returned as
        // null and does not fall back to Inert.
        return _answers.TryGetValue(member, out var answer) ? answer : base.Invoke(targetMethod, args);
    }
}
