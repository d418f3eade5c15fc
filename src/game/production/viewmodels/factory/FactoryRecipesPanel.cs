using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>The products that the factory can make at its level.</summary>
public sealed class FactoryRecipesPanel : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer availableRecipes = null!;

    public void UpdateData(FactoryLevelConfig level) => availableRecipes.SyncWithCollection(level.ConsumableResources);
}
