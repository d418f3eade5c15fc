/*
 * Registers the services that sign the player in, load configuration, and fetch and save the
 * profile. Many of them receive each other through their constructors, so dropping one binding can
 * break others: FetchProfileService alone asks for LoginService, ProfilesAutoResolver,
 * ConfigLoadService, ProfileServiceAnalytics and ServerSaveHold by class. The platform sign-in
 * services are bound in a separate step at the end.
 */
using Quarrin.Profile.Login;

namespace Quarrin.Profile;

/// <summary>Binds the profile, sign-in and save services for the whole process, so that start-up and the screens share them.</summary>
public sealed class DataLoadInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<ManualAuthHandler>();
        Container.BindAll<ServerDataLoader>();
        Container.BindAll<ProfileLoadService>();
        Container.BindAll<FetchProfileService>();
        Container.BindAll<LoginService>();
        Container.BindAll<ProfilesAutoResolver>();
        // Needed both as a class and as an interface: FetchProfileService works with AuthInfo,
        // while ConfigLoadService asks for IAuthInfo.
        Container.BindAll<AuthInfo>();
        Container.BindAll<ConfigLoadService>();
        Container.BindAll<MinVersionCheckService>();
        Container.BindAll<AuthServiceAnalytics>();
        Container.BindAll<ProfileServiceAnalytics>();
        Container.BindAll<SaveProfileUseCase>();
        Container.BindAll<SaveProfileCheatUseCase>();
        Container.BindAll<SaveOnUnfocusService>();
        Container.BindAll<SaveWhileChangedService>();
        Container.BindAll<ServerSaveHold>();
        Container.BindAll<Presenters.Profile.SaveFailureNotice>();
        Container.BindAll<SocialGlobalAnalyticsParameters>().Eager();
        Container.BindAll<ProfileFetchFromOfflineService>().Eager();
        Container.BindAll<ProfileFetchOnChangeAuthenticationService>().Eager();
        InstallLoginService();
    }

    private void InstallLoginService()
    {
        Container.Bind<FacebookLoginService>();
        Container.BindAll<SocialSdk>();
        Container.BindAll<GooglePlayLoginService>();
        Container.BindAll<GameServicesClient>();
    }
}
