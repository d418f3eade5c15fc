/*
 * Turns a click into a request for the recipes popup, using the factory selected in the provider.
 */
using Quarrin.FactoryFeature.Impl;
using Quarrin.Model.Providers;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>The factory window's button to its recipes; a full queue opens nothing.</summary>
public sealed class GoToFactoryRecipesViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    public void ShowFactoryRecipesClicked()
    {
        var factoryId = _factoryProvider.SelectedFactoryId;
        // With 3 queue slots in the config, 2 queued entries open the popup and 3 do not; no
        // selected factory also does nothing.
        if (_factoryProvider.GetFactoryItem(factoryId) is { } factory && factory.QueueSlots.Count < factory.Config.QueueSlots)
            FactoryFeatureEvents.ShowFactoryRecipesPopup.Fire(factoryId!);
    }
}
