using Quarrin.Features;
using Quarrin.Model.Providers;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.FactoryFeature.Impl;

/// <summary>Opens a factory's recipes.</summary>
public sealed class FactoryFeature(
    IFactorySelectResPopupDataProvider factorySelectResPopupDataProvider,
    IViewStateMachine viewStateMachine
) : IFactoryFeature
{
    public async Task ShowFactoryRecipesPopup(string factoryId)
    {
        factorySelectResPopupDataProvider.SetData(factoryId);
        await viewStateMachine.SwitchTo("FactorySelectResPopup");
    }
}

/// <summary>Lets the recipes open only while the feature entry "FactoryFeature" is on.</summary>
public sealed class FactoryFeatureDecorator(FactoryFeature feature, IConfigService configService)
    : BaseFeatureDecorator<FactoryFeature>(feature, configService),
        IFactoryFeature
{
    public Task ShowFactoryRecipesPopup(string factoryId) =>
        IsEnabled ? Feature.ShowFactoryRecipesPopup(factoryId) : Task.CompletedTask;
}

public sealed class FactoryFeatureInstaller : BaseFeatureInstaller<FactoryFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<FactoryFeature, FactoryFeatureDecorator>(container);
}
