using Tolvek.Core.Optional.Ui.Zoom;

namespace Tolvek.Core.Optional.Ui;

/// <summary>Chooses the zoom gesture: on a desktop, the wheel.</summary>
public sealed class UiProjectInstaller : Installer
{
    public override void InstallBindings() => Container.BindAll<DesktopZoomFactory>();
}
