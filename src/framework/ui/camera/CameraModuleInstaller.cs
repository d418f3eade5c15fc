/*
 * Binds one wired rig instance in the container, and the alias points requests for CameraPoints at
 * that same rig.
 */
namespace Tolvek.Core.Camera;

/// <summary>Binds the scene's camera rig.</summary>
public sealed class CameraModuleInstaller : InstallerComponent
{
    [Wired]
    internal CameraModuleRoot cameraModulePrefab = null!;

    public override void InstallBindings()
    {
        Container.BindAll<CameraModuleRoot>().FromInstance(cameraModulePrefab).Eager();
        Container.BindAlias<CameraPoints, CameraModuleRoot>();
    }
}
