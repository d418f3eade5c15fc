/*
 * Fills the queue and output panels from hand-made factories and level configs and compares their
 * slot data with a short text picture. Panel spawns a panel with a collection container and a slot
 * template, UpdateData turns the saved lists into slots, and Describe writes those as one word
 * each. The number of places shown is fixed, at four for the queue and five for the output, and
 * the level decides how many of them are open.
 */
using Core.Flow;
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Production;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.ContentLoader;
using Quarrin.Views.Models.ViewCollectionData;
using Quarrin.Views.ViewModels;
using Quarrin.Views.ViewModels.Factories;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Tests.Game.Factories;

/// <summary>The factory window's queue and output places, as their panels fill them from the saved factory.</summary>
public sealed class FactoryPanelTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.Bind<IAssetsFactory, ResourcesAssetsFactory>();
        new ContentLoaderInstaller().BindProjectContextServices(container);
        container.BindInstance(Inert.Create<IStorageAdapter>());
        container.BindInstance(Inert.Create<IConfigService>());
        container.BindInstance(Inert.Create<IAppRouter>());
        container.BindInstance(Inert.Create<IStoragePresenter>());
    });

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// With three busy places and three unlocked, the fourth is locked and still counts as the
    /// first empty one, at index 3. Five queued items fill all four places, so no slot is marked
    /// and the search gives -1.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2, "_ _ x x", 0)]
    [InlineData(new[] { "Iron", "Steel", "Iron" }, 3, "Iron Steel Iron x", 3)]
    [InlineData(new[] { "Iron", "Steel", "Iron" }, 4, "Iron Steel Iron _", 3)]
    [InlineData(new[] { "Iron", "Steel", "Iron", "Copper", "Steel" }, 4, "Iron Steel Iron Copper", -1)]
    public void The_queue_shows_its_oldest_four_and_marks_the_first_empty_place_even_a_locked_one(
        string[] queue,
        int unlocked,
        string shown,
        int firstOpen
    )
    {
        var panel = Panel(new FactoryInputPanel(), Slot<RequiredSlotViewTemplate>, (p, c) => p.inputCollection = c);
        panel.UpdateData(Factory(queue: queue), Level(unlocked, 5));
        Assert.Equal(shown, Describe(panel.InputSlotsData));
        Assert.Equal(firstOpen, Array.FindIndex(panel.InputSlotsData, slot => slot.IsFirstOpen));
        // Busy places in the queue stay on Wait too; only IsProcessing tells them apart.
        Assert.All(panel.InputSlotsData, slot => Assert.Equal(Status.Wait, slot.Status));
        Assert.Equal(queue.Length > 0, panel.AnyIsProcessing);
        // One busy place is not counted as queued: five items show as four and give three, and an
        // empty queue gives zero rather than -1.
        Assert.Equal(Math.Max(0, Math.Min(queue.Length, 4) - 1), panel.GetQueuedProductionSlots().Count());
    }

    [Fact]
    public void The_output_puts_the_newest_product_first_and_counts_the_places_that_hold_one()
    {
        var panel = Panel(new FactoryOutputPanel(), Slot<FactorySlotViewModelTemplate>, (p, c) => p.outputCollection = c);
        // Places follow the order of the saved list. Four of the five are open, so three products
        // leave one open place and one locked.
        panel.UpdateData(Factory(output: ["Steel", "Iron", "Iron"]), Level(2, 4));
        Assert.Equal("Steel Iron Iron _ x", Describe(panel.OutputSlotsData));
        Assert.Equal(
            [Status.Done, Status.Done, Status.Done, Status.Wait, Status.Wait],
            panel.OutputSlotsData.Select(s => s.Status)
        );
        Assert.Equal(3, panel.GetOutputDoneCount());
        // One finished slot is left out of this sequence, so it has one fewer than the done count.
        Assert.Equal(2, panel.GetCompletedProductionSlots().Count());

        // A collected product leaves its place empty, but the record stays the same object for the same template.
        var first = panel.OutputSlots[0];
        panel.UpdateData(Factory(output: ["Iron"]), Level(2, 4));
        Assert.Equal("Iron _ _ _ x", Describe(panel.OutputSlotsData));
        Assert.Same(first, panel.OutputSlots[0]);
        Assert.Equal(1, panel.GetOutputDoneCount());
    }

    /// <summary>
    /// The panel is neither spawned nor updated, so the count has to cope with a container that
    /// holds no slots yet.
    /// </summary>
    [Fact]
    public void Placing_nothing_counts_nothing_before_the_templates_exist() =>
        Assert.Equal(0, new FactoryOutputPanel { outputCollection = new CollectionContainer() }.GetOutputDoneCount());

    /// <summary>
    /// Wires the container into the panel before the spawn, so the reference is in place when the
    /// panel comes alive. The slot is passed as a function, from which the template can make as
    /// many nodes as it needs.
    /// </summary>
    private T Panel<T>(T panel, Func<Node> slot, Action<T, CollectionContainer> wire)
        where T : Component
    {
        var container = new CollectionContainer();
        wire(panel, container);
        _engine.Spawn(new Node("Panel", new Node("Slots", Node.Template(slot)).With(container)).With(panel));
        return panel;
    }

    private static Node Slot<T>()
        where T : Component, new() => new Node("Slot").With(new T());

    /// <summary>
    /// A list that is left out becomes an empty one, so the panels do not meet null here.
    /// </summary>
    private static FactoryItem Factory(string[]? queue = null, List<string>? output = null) =>
        new() { QueueSlots = new Queue<string>(queue ?? []), ProductionSlots = output ?? [] };

    private static FactoryLevelConfig Level(int queueSlots, int productionSlots) =>
        new() { QueueSlots = queueSlots, ProductionSlots = productionSlots };

    /// <summary>A resource for a busy place, "_" for an open empty one and "x" for a locked one.</summary>
    private static string Describe(SlotData[] slots) =>
        string.Join(
            ' ',
            slots.Select(slot =>
                slot.IsProcessing ? slot.ResourceId
                : slot.IsOpen ? "_"
                : "x"
            )
        );
}
