/*
 * Binds the feature switches, the initial data load and the timer adapter when InstallBindings
 * calls BindCore.
 */
using Quarrin.Adapters.Core;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindCore()
    {
        Container.BindAll<FeaturesAdapter>();
        Container.BindAll<InitialFeatureDataLoadUseCase>();
        Container.BindAll<TimersAdapter>();
    }
}
