namespace Quarrin.Startup.Idle;

/// <summary>
/// Comes last in each scene's context, and binds an <see cref="IdleStandIn"/> to each interface of <see cref="IdleStandIns"/>
/// that nothing else binds. Any other interface that nothing binds fails the start with its name, whatever that name is.
/// </summary>
public sealed class IdlePortsInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        var idle = IdleStandIns.Interfaces.Where(port => !Container.HasBinding(port)).ToList();
        foreach (var port in idle)
            Container.Bind(port, port).From(_ => IdleStandIn.Create(port));
        if (idle.Count > 0)
            Log.Info($"[IDLE] standing in for {string.Join(", ", idle.Select(port => port.Name))}");
    }
}
