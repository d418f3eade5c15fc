/*
 * Binds the scene's wired UIRoot, whose node holds the modal popups, together with the factories
 * for popups and for the views inside them.
 */
namespace Quarrin.Popups;

/// <summary>Names the node under which all modal popups lie.</summary>
public sealed class UIRoot : Component
{
    [Wired]
    internal Node popupsRoot = null!;

    public Node PopupsRoot => popupsRoot;
}

public sealed class UIRootInstaller : InstallerComponent
{
    [Wired]
    internal UIRoot uiRoot = null!;

    public override void InstallBindings()
    {
        Container.BindAll<UIRoot>().FromInstance(uiRoot);
        Container.BindAll<PopupsFactory>().CopyIntoChildren();
        Container.BindAll<ViewFactory>();
    }
}
