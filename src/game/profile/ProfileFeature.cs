using Quarrin.Presenters.Profile;
using Quarrin.Profile.Migrations;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Profile;

/// <summary>Puts the profile's start-up, saves, sign-in and migrations into the project context.</summary>
public sealed class ProfileFeature : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.Install<MigrationInstaller>();
        container.Install<ManualProfileInstaller>();
        container.Install<DataLoadInstaller>();
    }

    public void BindGameLogic(Container container, bool isTesting) => container.Install<InitialLoadPresentersInstaller>();
}
