namespace Quarrin.Popups;

/// <summary>Binds the presenters of the popups that can open from the boot scene on.</summary>
public sealed partial class ProjectPopupsInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        BindSaveChoice();
        BindNotices();
        BindTestStore();
    }

    partial void BindSaveChoice();

    partial void BindNotices();

    partial void BindTestStore();
}

/// <summary>Binds the presenters of the main scene's popups.</summary>
public sealed partial class MainScenePopupsInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        BindPurchases();
        BindResources();
        BindLocomotiveSales();
    }

    partial void BindPurchases();

    partial void BindResources();

    partial void BindLocomotiveSales();
}
