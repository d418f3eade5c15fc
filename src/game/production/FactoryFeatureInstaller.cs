using Quarrin.Features;
using Quarrin.Model.Providers;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.FactoryFeature.Impl;

public sealed class FactoryFeatureInstaller : BaseFeatureInstaller<FactoryFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<FactoryFeature, FactoryFeatureDecorator>(container);
}
