using System.Reflection;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Comes last in each scene's context. The interfaces of the passes (season and event pass) and the clan expansion event, which
/// some class asks for and nothing binds, get an
/// <see cref="IdleStandIn"/> until those screens are built. Any other interface that nothing binds fails as it would
/// without this installer.
/// </summary>
public sealed class IdlePortsInstaller : InstallerComponent
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Words of the namespaces and interface names of the features that are not built yet; a name is enough where such an
    /// interface lives beside the game's own, as the event pass's popup among the orders does.
    /// </summary>
    internal static readonly string[] IdleFeatures = ["SeasonPass", "EventPass", "SpecialEvent", "Passes", "Expansion"];

    private static readonly Lazy<Type[]> Ports = new(FindPorts);

    public override void InstallBindings()
    {
        var idle = Ports.Value.Where(port => !Container.HasBinding(port)).ToList();
        foreach (var port in idle)
            Container.Bind(port, port).From(_ => IdleStandIn.Create(port));
        if (idle.Count > 0)
            Log.Info($"[IDLE] standing in for {string.Join(", ", idle.Select(port => port.Name))}");
    }

    /// <summary>Whether the type belongs to one of the features that are not built yet.</summary>
    internal static bool IsIdle(Type type) =>
        IdleFeatures.Any(word => type.FullName?.Contains(word, StringComparison.Ordinal) == true);

    private static Type[] FindPorts()
    {
        Assembly[] owners = [typeof(IdlePortsInstaller).Assembly, typeof(IGameFeature).Assembly];
        var needs = owners.SelectMany(assembly => assembly.GetTypes()).SelectMany(Needs).Select(Unwrapped).ToHashSet();
        // What is asked for as a list may stay empty, and a stand-in would only join its lists.
        var listed = needs.SelectMany(need => need.IsArray ? [need.GetElementType()!] : need.GenericTypeArguments);
        return
        [
            .. needs
                .Where(need =>
                    need.IsInterface && owners.Contains(need.Assembly) && !need.ContainsGenericParameters && IsIdle(need)
                )
                .Except(listed),
        ];
    }

    private static Type Unwrapped(Type need) =>
        need.IsGenericType && need.GetGenericTypeDefinition() == typeof(Lazy<>) ? need.GenericTypeArguments[0] : need;

    /// <summary>What a class cannot do without: an optional need stays empty, as its consumer expects.</summary>
    private static IEnumerable<Type> Needs(Type type) =>
        [
            .. type.GetConstructors()
                .SelectMany(constructor => constructor.GetParameters())
                .Where(parameter =>
                    !parameter.HasDefaultValue && parameter.GetCustomAttribute<InjectAttribute>() is not { Optional: true }
                )
                .Select(parameter => parameter.ParameterType),
            .. type.GetFields(AnyInstance)
                .Where(member => member.GetCustomAttribute<InjectAttribute>() is { Optional: false })
                .Select(member => member.FieldType),
        ];
}
