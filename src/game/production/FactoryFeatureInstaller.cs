/*
 * Registers FactoryFeature behind FactoryFeatureDecorator, so the decorator's enabled check guards
 * calls to it.
 */
using Quarrin.Features;

namespace Quarrin.FactoryFeature.Impl;

public sealed class FactoryFeatureInstaller : BaseFeatureInstaller<FactoryFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<FactoryFeature, FactoryFeatureDecorator>(container);
}
