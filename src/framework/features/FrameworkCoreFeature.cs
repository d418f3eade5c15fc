using Tolvek.Core.Optional.GameFeatures;
using ZodiDovovodez.Core;

namespace Tolvek.Core.Framework;

/// <summary>Binds the asset factory and the update loop for the whole process.</summary>
public sealed class FrameworkCoreFeature : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<ResourcesAssetsFactory>().Eager();
        container.Bind(typeof(GeneralUpdateService), typeof(UpdateService), typeof(GeneralUpdateService)).Eager();
    }
}
