using Quarrin.Features;
using Quarrin.GameLogicLayer.Adapters.Ads;

namespace Quarrin.Ads;

/// <summary>The advertising id for the whole process; the ads service for the main scene, behind its feature switch.</summary>
public sealed class AdsInstaller : BaseFeatureInstaller<AdsFeatureDecorator>
{
    public override void BindProjectContextServices(Container container) => container.BindAll<AdIdInfo>();

    public override void BindGameLogic(Container container, bool isTesting)
    {
        container.Resolve<Tolvek.Core.LoggerCreator>().CreateLogger(AdsService.LoggerTag);
        if (!container.HasBinding<AdsSettings>())
            container.BindInstance(new AdsSettings());
        Decorate<AdsService, AdsFeatureDecorator, IAds>(container);
    }
}
