namespace Quarrin.Presenters.Profile;

/// <summary>Binds the presenters of sign-in and saving in the main scene; the profile feature installs it.</summary>
public sealed class InitialLoadPresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<Impl.ProfilePresenter>();
        Container.BindAll<AuthServicePresenter>();
        Container.BindAll<SaveProfilePresenter>();
    }
}
