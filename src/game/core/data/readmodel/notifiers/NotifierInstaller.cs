/*
 * Registers the three notifiers with the container, so that other nodes can have them injected.
 */
namespace Quarrin.DataLayer.Glimra.Notifiers;

/// <summary>Binds the notifiers.</summary>
public sealed class NotifierInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<RegionNotifier>();
        Container.BindAll<LevelUpNotifier>();
        Container.BindAll<LootBoxNotifier>();
    }
}
