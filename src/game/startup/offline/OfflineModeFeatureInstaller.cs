using Quarrin.Features;

namespace Quarrin.OfflineModeFeature.Impl;

/// <summary>Lives for the whole process, so that the notice shows at most once per run, also over soft restarts.</summary>
public sealed class OfflineModeFeatureInstaller : BaseFeatureInstaller<OfflineModeFeatureDecorator>
{
    public override void BindProjectContextServices(Container container) =>
        Decorate<OfflineModeFeature, OfflineModeFeatureDecorator>(container);
}
