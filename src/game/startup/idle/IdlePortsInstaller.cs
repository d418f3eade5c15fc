using System.Reflection;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Comes last in each context. Every interface of the game that some class asks for and that nothing binds yet gets an
/// <see cref="IdleStandIn"/>, so that start-up runs while the features behind them are still being built.
/// </summary>
public sealed class IdlePortsInstaller : InstallerComponent
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Lazy<Type[]> Ports = new(FindPorts);

    /// <summary>When set, only these: the project context must not shadow what the scenes bind for real.</summary>
    [Wired]
    internal Type[]? only;

    public override void InstallBindings()
    {
        var idle = (only ?? Ports.Value).Where(port => !Container.HasBinding(port)).ToList();
        foreach (var port in idle)
            Container.Bind(port, port).From(_ => IdleStandIn.Create(port));
        if (idle.Count > 0)
            Log.Info($"[IDLE] standing in for {string.Join(", ", idle.Select(port => port.Name))}");
    }

    private static Type[] FindPorts()
    {
        Assembly[] owners = [typeof(IdlePortsInstaller).Assembly, typeof(IGameFeature).Assembly];
        var needs = owners.SelectMany(assembly => assembly.GetTypes()).SelectMany(Needs).Select(Unwrapped).ToHashSet();
        var listed = needs.SelectMany(need => need.IsArray ? [need.GetElementType()!] : need.GenericTypeArguments);
        return
        [
            .. needs
                .Where(need => need.IsInterface && owners.Contains(need.Assembly) && !need.ContainsGenericParameters)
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
