/*
 * Registers the six catalogues through the container's BindAll, so a new catalogue class needs its
 * own line in InstallBindings to be bound.
 */
namespace Generated;

/// <summary>Binds the catalogues of fixed ids.</summary>
public sealed class ConfigWrappersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<ConfirmPopups>();
        Container.BindAll<AllCurrencies>();
        Container.BindAll<AllLocomotiveTypes>();
        Container.BindAll<AllTimers>();
        Container.BindAll<NotEnoughPopups>();
        Container.BindAll<AllRewards>();
    }
}
