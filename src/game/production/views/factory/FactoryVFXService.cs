/*
 * Copies effect templates under the widgets' root and tells each copy which resource to show and
 * which named target to use. Effects for a product spawn one copy, while effects for its
 * ingredients look up the recipe and spawn one copy per ingredient. Target names are built from a
 * side and a slot index, so they must match the names that CollectResourceVFX works with.
 */
using Quarrin.ContentLoader;
using Quarrin.Model.Configs;
using Quarrin.Views.VFXEffects;
using Quarrin.Widgets;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.Services;

/// <summary>Makes the resources that fly between the factory window's slots and the storage.</summary>
public sealed class FactoryVFXService : Component
{
    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IWidgetsFeature _widgetsFeature = null!;

    [Inject]
    private readonly IContentLoaderFeature _contentLoader = null!;

    [Wired]
    internal CollectResourceVFX leftVfx = null!;

    [Wired]
    internal CollectResourceVFX rightVfx = null!;

    [Wired]
    internal CollectResourceVFX factoryResourceEffect = null!;

    [Wired]
    internal CollectResourceVFX factoryResourceAddEffect = null!;

    [Wired]
    internal CollectResourceVFX headerToFactoryAddEffect = null!;

    public void SpawnResourceCollectVFXLeft(int slotIndex, string resourceId) =>
        SpawnInputs(leftVfx, $"Left_{slotIndex}", resourceId);

    public void SpawnResourceCollectVFXRight(int slotIndex, string resourceId) =>
        Spawn(rightVfx).SetData($"Right_{slotIndex}", resourceId);

    public void SpawnToFactoryVFX(string resourceId) => Spawn(factoryResourceEffect).SetData("Right_0", resourceId);

    public void SpawnToFactoryAddVFX(string resourceId) => Spawn(factoryResourceAddEffect).SetData("Right_0", resourceId);

    /// <summary>
    /// Takes the id of the product, not of an ingredient; for slot 2 each ingredient's effect gets
    /// the target Left_2.
    /// </summary>
    public void HeaderToAddVFX(string resourceId, int slotIndex) =>
        SpawnInputs(headerToFactoryAddEffect, $"Left_{slotIndex}", resourceId);

    private void SpawnInputs(CollectResourceVFX template, string target, string resourceId)
    {
        // A resource without a configuration row has no known ingredients, so nothing is spawned.
        if (_configService.Get<ResourceConfig>(resourceId) is not { } recipe)
            return;
        // The two lists are read by the same index, so ConsumptionPerPack needs an amount for each
        // entry of ConsumptionResources, in the same order.
        for (var i = 0; i < recipe.ConsumptionResources.Count; i++)
            Spawn(template).SetData(target, recipe.ConsumptionResources[i], recipe.ConsumptionPerPack[i]);
    }

    private CollectResourceVFX Spawn(CollectResourceVFX template)
    {
        var effect = _contentLoader.Instantiate(template, _widgetsFeature.Root);
        // Switched on explicitly, so the template itself may stay inactive in the scene.
        effect.Node.SetActive(true);
        return effect;
    }
}
