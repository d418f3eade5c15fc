namespace Quarrin.Data.Core;

/// <summary>Binds the data editor.</summary>
public sealed class DataEditorInstaller : Installer
{
    public override void InstallBindings() => Container.BindAll<DataEditor>();
}
