namespace Quarrin.Presenters.Trains;

/// <summary>Binds the presenter of selling spare locomotives.</summary>
public sealed class LocomotiveDisassemblePresentersInstaller : Installer
{
    public override void InstallBindings() => Container.BindAll<LocomotiveDisassemblePresenter>();
}
