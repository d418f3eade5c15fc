using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Production;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

public sealed class MissingResourcesFeatureInstaller : BaseFeatureInstaller<MissingResourcesFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<MissingResourcesFeature, MissingResourcesFeatureDecorator>(container);
        container.BindAll<NotEnoughPopupInfo>();
    }
}
