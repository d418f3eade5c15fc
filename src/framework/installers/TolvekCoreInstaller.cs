namespace Tolvek.Core;

/// <summary>Runs the <see cref="CoreInstaller"/> in the context on which it stands.</summary>
public sealed class TolvekCoreInstaller : InstallerComponent
{
    [Wired]
    internal string? uiManagerPrefabPath;

    [Wired]
    internal bool useCommands;

    [Wired]
    internal bool useGlobalAnalyticsEvents;

    [Wired]
    internal bool useWallet;

    [Wired]
    internal bool useInventory;

    [Wired]
    internal bool useUiManager = true;

    [Wired]
    internal bool useProjectServices = true;

    /// <summary>The half that lives as long as the process.</summary>
    public static TolvekCoreInstaller ForProject(string? uiManagerPrefabPath = null) =>
        new() { uiManagerPrefabPath = uiManagerPrefabPath, useGlobalAnalyticsEvents = true };

    /// <summary>The half that reads the profile when it is created, and so must wait until one has been applied.</summary>
    public static TolvekCoreInstaller ForMainScene() =>
        new()
        {
            useCommands = true,
            useWallet = true,
            useInventory = true,
            useUiManager = false,
            useProjectServices = false,
        };

    public override void InstallBindings()
    {
        var installer = Container.Create<CoreInstaller>();
        installer.UiManagerPrefabPath = uiManagerPrefabPath;
        installer.UseCommands = useCommands;
        installer.UseGlobalAnalyticsEvents = useGlobalAnalyticsEvents;
        installer.UseWallet = useWallet;
        installer.UseInventory = useInventory;
        installer.UseUiManager = useUiManager;
        installer.UseProjectServices = useProjectServices;
        installer.InstallBindings();
    }
}
