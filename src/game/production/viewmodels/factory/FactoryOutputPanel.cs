/*
 * Lays the factory's finished products out over five fixed records and passes them to the
 * container. UpdateData decides for each place whether it holds a product, is open and empty, or
 * is still closed at this level. The query methods then read the container's templates, so their
 * answers follow the last sync and not the factory itself.
 */
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Tolvek.Core.Ui;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>The five places of the factory's output: finished products, the newest first.</summary>
public sealed class FactoryOutputPanel : ViewModelBehaviour
{
    public const int SlotCount = 5;

    [Wired]
    internal CollectionContainer outputCollection = null!;

    private SlotData[]? _slots;

    public CollectionContainer OutputSlots => outputCollection;

    /// <summary>
    /// Made on first read and kept, so the container is given the same records on each refresh.
    /// </summary>
    public SlotData[] OutputSlotsData =>
        _slots ??= [.. Enumerable.Range(0, SlotCount).Select(index => new SlotData { Index = index })];

    public void UpdateData(FactoryItem factory, FactoryLevelConfig level)
    {
        var slots = OutputSlotsData;
        // Each record depends only on its own index, so the direction of the loop does not affect
        // the result.
        for (var index = SlotCount - 1; index >= 0; index--)
        {
            var slot = slots[index];
            // Here the factory's ProductionSlots is the list of products, while the level's is a
            // number of places. With 2 products and 3 places, 0 and 1 are done, 2 is open and
            // empty, 3 and 4 are closed.
            if (index >= factory.ProductionSlots.Count)
            {
                (slot.ResourceId, slot.Status, slot.IsOpen) = ("", Status.Wait, index < level.ProductionSlots);
                (slot.IsProcessing, slot.IsFirstOpen, slot.Index) = (false, false, index);
            }
            else if (!string.IsNullOrWhiteSpace(factory.ProductionSlots[index]))
            {
                (slot.ResourceId, slot.Status, slot.IsOpen) = (factory.ProductionSlots[index], Status.Done, true);
                (slot.IsProcessing, slot.IsFirstOpen, slot.Index) = (true, false, index);
            }
        }
        outputCollection.SyncWithCollection(slots);
    }

    /// <summary>
    /// The template holds the status as a number, hence the cast of the enum value.
    /// </summary>
    public int GetOutputDoneCount() => Templates.Count(slot => slot.Status == (int)Status.Done);

    public FactorySlotViewModelTemplate? GetFirstBusyOutputSlot() =>
        Templates.FirstOrDefault(slot => !string.IsNullOrWhiteSpace(slot.ResourceId));

    public FactorySlotViewModelTemplate? GetLastBusyOutputSlot() =>
        Templates.LastOrDefault(slot => !string.IsNullOrWhiteSpace(slot.ResourceId));

    /// <summary>
    /// Place 0 is skipped before the filter, so its product is not among the results.
    /// </summary>
    public IEnumerable<FactorySlotViewModelTemplate> GetCompletedProductionSlots() =>
        Templates.Skip(1).Where(slot => !string.IsNullOrWhiteSpace(slot.ResourceId));

    private IEnumerable<FactorySlotViewModelTemplate> Templates => outputCollection.OfType<FactorySlotViewModelTemplate>();
}
