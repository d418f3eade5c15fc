using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>Every resource that the factory's recipes make or use, each once, in the order in which the recipes name them.</summary>
public sealed class FactoryHeaderResourcePanel : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer headerResourceCollection = null!;

    private readonly List<ResourceConfig> _resources = [];

    public void UpdateData(FactoryLevelConfig level)
    {
        _resources.Clear();
        _resources.AddRange(RecipeResources(level));
        headerResourceCollection.SyncWithCollection(_resources);
    }

    /// <summary>Each recipe, then its inputs; a resource named twice keeps its first place.</summary>
    public static IEnumerable<ResourceConfig> RecipeResources(FactoryLevelConfig level) =>
        level.ConsumableResources.SelectMany(recipe => recipe.RequiredResources.Prepend(recipe)).Distinct();
}
