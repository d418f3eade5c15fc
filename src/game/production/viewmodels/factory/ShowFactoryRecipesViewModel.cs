using Quarrin.FactoryFeature.Impl;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>A button that opens the recipes of the factory it names, whatever its queue holds.</summary>
public sealed class ShowFactoryRecipesViewModel : ViewModelBehaviour
{
    private string _factoryId = "";

    public string FactoryId
    {
        get => _factoryId;
        set => SetField(ref _factoryId, value);
    }

    public void ShowFactoryRecipesPopupClicked() => FactoryFeatureEvents.ShowFactoryRecipesPopup.Fire(FactoryId);
}
