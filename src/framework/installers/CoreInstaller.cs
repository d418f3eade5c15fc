/*
 * Registers services in the container according to flags that must be set before InstallBindings
 * is called, because they are read only there. Commands, the window manager and the wallet each
 * have a method of their own, while the remaining services are bound directly. TolvekCoreInstaller
 * creates this installer, copies its own settings into the flags and then runs it.
 */
using Core.Flow;
using Tolvek.Core.Analytics;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Reconnection;
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;

namespace Tolvek.Core;

/// <summary>Binds the framework's core services, as far as its flags ask for them.</summary>
public sealed class CoreInstaller : Installer
{
    public bool UseUiManager { get; set; } = true;
    public bool UseCommands { get; set; } = true;
    public bool UseGlobalAnalyticsEvents { get; set; } = true;
    public bool UseWallet { get; set; } = true;
    public bool UseInventory { get; set; } = true;

    /// <summary>Build information, the router and reconnection; off in a scene, which must not hide the project's.</summary>
    public bool UseProjectServices { get; set; } = true;

    /// <summary>
    /// Read only when UseUiManager is true. Null or empty puts the window manager on a new node,
    /// and then UiCamera is not bound.
    /// </summary>
    public string? UiManagerPrefabPath { get; set; }

    public override void InstallBindings()
    {
        if (UseProjectServices)
            Container.BindAll<BuildInfoProvider>().Eager();
        if (UseCommands)
            BindCommands();
        if (UseGlobalAnalyticsEvents)
            Container.BindAll<TimeAnalyticsProvider>().Eager();
        if (UseProjectServices)
            Container.BindAll<AppRouter>();
        if (UseUiManager)
            BindUiManager();
        // Called without a condition because the method checks its two flags itself.
        BindWallet();
        if (UseProjectServices)
            Container.BindAll<ReconnectionService>();
    }

    private void BindCommands()
    {
        Container.BindAll<TimerService>();
        Container.BindAll<TimerUpdateService>();
        Container.BindAll<GlobalTime>();
        Container.BindAll<TimerRegisterService>().Eager();
        Container.BindAll<CommandContextResolver>();
        Container.BindAll<CommandsProcessor>();
        Container.BindImplementations<ICommandHandler>();
    }

    private void BindUiManager()
    {
        if (string.IsNullOrEmpty(UiManagerPrefabPath))
        {
            Container.BindAll<UiWindowManager>().FromNewNode();
            return;
        }

        Container.BindAll<UiWindowManager>().FromTemplate(UiManagerPrefabPath);
        // The camera is looked up on the window manager's node, so the template has to carry one.
        Container.BindAll<UiCamera>().From(_ => Container.Resolve<UiWindowManager>().Node.Get<UiCamera>());
    }

    private void BindWallet()
    {
        // The inventory takes precedence. With both flags true, as by default, Inventory and
        // DictionaryWallet are bound and PlayerWallet is not; PlayerWallet needs UseInventory
        // false and UseWallet true.
        if (UseInventory)
        {
            Container.BindAll<Inventory>();
            Container.BindAll<DictionaryWallet>();
        }
        else if (UseWallet)
        {
            Container.BindAll<PlayerWallet>();
        }
    }
}
