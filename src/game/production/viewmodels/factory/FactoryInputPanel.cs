/*
 * Lays the factory's queue out over four fixed records and passes them to the container.
 * UpdateData first fills the places that the queue covers, then marks the rest as empty, open or
 * closed according to the level. The query methods read the container's templates and not the
 * queue, so they answer for what was last synced.
 */
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Tolvek.Core.Ui;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>The four places of the factory's queue: the products that wait for their turn.</summary>
public sealed class FactoryInputPanel : ViewModelBehaviour
{
    public const int SlotCount = 4;

    [Wired]
    internal CollectionContainer inputCollection = null!;

    /// <summary>
    /// Null until InputSlotsData is first read; from then on UpdateData overwrites the same four
    /// records.
    /// </summary>
    private SlotData[]? _slots;

    public CollectionContainer InputSlots => inputCollection;

    // The same records on every refresh, so that the container keeps one template for each place.
    public SlotData[] InputSlotsData =>
        _slots ??= [.. Enumerable.Range(0, SlotCount).Select(index => new SlotData { Index = index })];

    public bool AnyIsProcessing => Templates.Any(slot => slot.IsProcessing);

    public void UpdateData(FactoryItem factory, FactoryLevelConfig level)
    {
        var slots = InputSlotsData;
        var index = 0;
        foreach (var entry in factory.QueueSlots)
        {
            // Queue entries past the fourth place are not shown.
            if (index >= SlotCount)
                break;
            if (!string.IsNullOrWhiteSpace(entry))
            {
                var slot = slots[index];
                (slot.ResourceId, slot.Status, slot.IsOpen, slot.IsProcessing) = (entry, Status.Wait, true, true);
                (slot.IsFirstOpen, slot.Index) = (false, index);
            }
            index++;
        }
        // Goes on from where the queue ended. With 2 queued products and a level with 3
        // QueueSlots, places 0 and 1 are busy, place 2 is open and marked as the first open one,
        // and place 3 is closed.
        for (var first = index; index < SlotCount; index++)
        {
            var slot = slots[index];
            (slot.ResourceId, slot.Status, slot.IsOpen, slot.IsProcessing) = ("", Status.Wait, index < level.QueueSlots, false);
            (slot.IsFirstOpen, slot.Index) = (index == first, index);
        }
        inputCollection.SyncWithCollection(slots);
    }

    public RequiredSlotViewTemplate? GetFirst() => Templates.FirstOrDefault();

    public RequiredSlotViewTemplate? GetLastProcessingInputSlot() => Templates.LastOrDefault(slot => slot.IsProcessing);

    public RequiredSlotViewTemplate? GetFirstBusyInputSlot() =>
        Templates.FirstOrDefault(slot => !string.IsNullOrWhiteSpace(slot.ResourceId));

    /// <summary>
    /// Drops place 0 before it looks at the contents, so a product there is left out even if it is
    /// the only one.
    /// </summary>
    public IEnumerable<RequiredSlotViewTemplate> GetQueuedProductionSlots() =>
        Templates.Skip(1).Where(slot => !string.IsNullOrWhiteSpace(slot.ResourceId));

    private IEnumerable<RequiredSlotViewTemplate> Templates => inputCollection.OfType<RequiredSlotViewTemplate>();
}
