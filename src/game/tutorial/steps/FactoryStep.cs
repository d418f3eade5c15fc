/*
 * Gives the production lesson actions on a factory: opening it, showing recipes, starting,
 * boosting and collecting, plus timed pauses for the animations. Setup methods only store an
 * action, so each must be run before the next is set up. The queries read the presenter or adapter
 * directly, and are how a lesson learns whether a start or collection took effect. MarkNew holds
 * the only real logic, choosing which resources get the new mark.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.NewToPlayer;
using Quarrin.ViewLayer.PresentersLayer.FactoryPresenter;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>
/// Works a factory for the production lesson. A refused start, boost or collection does not fail the step: the lesson reads the
/// factory's state instead.
/// </summary>
public sealed class FactoryStep(
    IFactoryPresenter factoryPresenter,
    IFactoryAdapter factoryAdapter,
    IFactoryRecipesPopupPresenter factoryRecipesPopupPresenter,
    INewToPlayerFeature newToPlayerFeature,
    IPlayer player,
    ICountablesAdapter countablesAdapter
) : DeferredTutorialStep
{
    public FactoryStep OpenFactory(string factoryId)
    {
        Store(() => factoryPresenter.OpenFactory(factoryId), "open factory " + factoryId);
        return this;
    }

    public FactoryStep ShowFactoryRecipesPopup(string factoryId)
    {
        Store(() => factoryRecipesPopupPresenter.ShowFactoryRecipesPopup(factoryId), "Show Factory Recipes Popup " + factoryId);
        return this;
    }

    public FactoryStep CloseFactoryRecipesPopup()
    {
        Store(factoryRecipesPopupPresenter.CloseFactoryRecipesPopup, "Close Factory Recipes Popup");
        return this;
    }

    public FactoryStep StartProduction(string resourceId)
    {
        Store(() => factoryAdapter.StartProduction(resourceId), "start production of " + resourceId + " resource");
        return this;
    }

    /// <summary>Gives the factory's start animation time to play.</summary>
    public FactoryStep WaitStartProduction()
    {
        // A fixed pause of 2.5 seconds that does not look at the factory; it ends the same way
        // whether or not production started, so check InProcess for that.
        Store(token => Wait.Seconds(2.5, token), "Wait Start Production Animation");
        return this;
    }

    public FactoryStep BoostProduction(string factoryId)
    {
        Store(() => factoryAdapter.BoostProductionWithHard(factoryId), "boost production of " + factoryId + " factory");
        return this;
    }

    public FactoryStep WaitBoostProduction()
    {
        // Also a fixed pause, 1.5 seconds, and no proof that the boost went through.
        Store(token => Wait.Seconds(1.5, token), "Wait Boost Production Animation");
        return this;
    }

    /// <summary>
    /// The slot is passed on unchecked; CanCollectProducedResources takes the same pair and tells
    /// beforehand whether there is something to collect.
    /// </summary>
    public FactoryStep CollectResources(string factoryId, int slotIndex)
    {
        Store(
            () => factoryAdapter.CollectProducedResources(factoryId, slotIndex),
            string.Format(CultureInfo.InvariantCulture, "collect resource of {0} factory at slot {1}", factoryId, slotIndex)
        );
        return this;
    }

    public FactoryStep MarkUnlockedResourceAsNew(string factoryId)
    {
        Store(() => MarkNew(factoryId), "Mark Unlocked Resource As New from factory  " + factoryId);
        return this;
    }

    public bool FactoryIsOpen() => factoryPresenter.FactoryIsOpen();

    public bool InProcess(string factoryId) => factoryAdapter.InProcess(factoryId);

    public bool HasProducedResource(string factoryId) => factoryAdapter.HasProducedResource(factoryId);

    public bool CanCollectProducedResources(string factoryId, int slotIndex) =>
        factoryAdapter.CanCollectProducedResources(factoryId, slotIndex);

    /// <summary>Only what opens at exactly the present level gets the mark; older and locked resources keep theirs.</summary>
    private async Task MarkNew(string factoryId)
    {
        // The list is copied first because the loop awaits between items, and a change to the
        // adapter's collection meanwhile would otherwise break the enumeration.
        foreach (var resourceId in factoryAdapter.GetProductionResources(factoryId).ToList())
        {
            // Countables that are missing or not storage resources have no opening level to
            // compare, so they are passed over without an error.
            if (countablesAdapter.GetCountable(resourceId) is not IStorageResourceModel resource)
                continue;
            // At player level 7, a resource with OpenOnLevel 7 is marked, while those of 6 and 8
            // are skipped. One already marked as new is skipped too, which makes a repeated run
            // harmless.
            if (resource.OpenOnLevel != player.Level || newToPlayerFeature.IsNew(resourceId))
                continue;
            // Marks are set one after another; if one throws, the resources after it stay
            // unmarked, and a later run at the same level picks them up.
            await newToPlayerFeature.MarkAsNew(resourceId);
        }
    }
}
