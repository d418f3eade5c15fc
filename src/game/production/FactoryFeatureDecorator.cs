using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.FactoryFeature.Impl;

/// <summary>Lets the recipes open only while the feature entry "FactoryFeature" is on.</summary>
public sealed class FactoryFeatureDecorator(FactoryFeature feature, IConfigService configService)
    : BaseFeatureDecorator<FactoryFeature>(feature, configService),
        IFactoryFeature
{
    public Task ShowFactoryRecipesPopup(string factoryId) =>
        IsEnabled ? Feature.ShowFactoryRecipesPopup(factoryId) : Task.CompletedTask;
}
