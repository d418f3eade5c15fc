/*
 * Opens the recipes popup in two steps: the factory id is stored in the data provider, then the
 * view state machine switches to the popup.
 */
using Quarrin.Model.Providers;
using Quarrin.ViewStateMachine;

namespace Quarrin.FactoryFeature.Impl;

/// <summary>Opens a factory's recipes.</summary>
public sealed class FactoryFeature(
    IFactorySelectResPopupDataProvider factorySelectResPopupDataProvider,
    IViewStateMachine viewStateMachine
) : IFactoryFeature
{
    public async Task ShowFactoryRecipesPopup(string factoryId)
    {
        // Must come before the switch, so the popup's state finds this factory's id when it opens.
        factorySelectResPopupDataProvider.SetData(factoryId);
        await viewStateMachine.SwitchTo("FactorySelectResPopup");
    }
}
