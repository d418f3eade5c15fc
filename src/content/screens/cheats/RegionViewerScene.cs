/*
 * Sets up a scene that shows one region's map and lets a developer step through its story orders.
 * Refusal checks the names given, so it belongs before Start, which expects a region that has a
 * layout. Start registers the assets and the scene, opens a project context with the configuration
 * and begins Load, which initializes the configuration before loading the scene. Roots then builds
 * land, cameras, stages, roads, effects and the control window, and passes the starting order and
 * the window's view to the installer.
 */
using Quarrin.Content.Composition;
using Quarrin.Content.Configuration;
using Quarrin.Content.Regions;
using Quarrin.Model.Configs;
using Quarrin.RegionViewDev;
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.RegionViewModels;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Content.Screens.Cheats;

/// <summary>
/// The developer's region viewer: a region's map with every stage and road of its story, and a window that walks its story
/// orders. It starts no backend and touches no save: the project context holds only the configuration.
/// </summary>
public static class RegionViewerScene
{
    /// <summary>
    /// The key that ties the registration in Start to the load in Load.
    /// </summary>
    public const string Name = "RegionViewDev";

    /// <summary>Why the region and the order cannot be viewed, or null when they can; the order may be left out.</summary>
    public static string? Refusal(string region, string? order)
    {
        // Read straight from the packaged configuration, not through the container, so the check
        // works before any project context has been started.
        var rows = PackagedConfig.Read().Rows.Select(row => row.Row).OfType<ScenarioDeliveryConfig>().ToList();
        var ofRegion = rows.Where(row => row.Region?.Id == region).ToList();
        // A region must pass both tests: it needs story orders in the configuration and a layout
        // to draw. With either one missing the answer is the same message.
        if (ofRegion.Count == 0 || RegionLayout.All.All(layout => layout.Id != region))
            return $"The configuration has no region \"{region}\" with story orders.";
        // The order is looked for among this region's rows alone, so an order that exists but
        // belongs to another region is refused as well.
        if (order is not null && ofRegion.All(row => row.Id != order))
            return $"The region \"{region}\" has no story order \"{order}\".";
        return null;
    }

    /// <param name="order">The order that the tree starts from; by default the region's first story order that requires none.</param>
    public static void Start(string region, string? order)
    {
        Theme.Icons.Register();
        RegionAssets.Register();
        // Single throws unless exactly one layout has this id, so an unknown region fails here,
        // before the scene is registered.
        var layout = RegionLayout.All.Single(candidate => candidate.Id == region);
        // The lambda keeps the layout and the order until the scene asks for its roots. Roots must
        // not run earlier, because it reads from the configuration that Load initializes.
        Scenes.Register(Name, () => Roots(layout, order));
        ProjectContext.Start([
            new Node("ViewerProjectContext").With(
                new SceneContext(),
                new Tolvek.Core.Optional.Configs.ConfigFeatureInstaller { _config = PackagedConfig.Asset }
            ),
        ]);
        // Not awaited: Start returns while the configuration and the scene are still loading.
        Load().Forget();
    }

    private static async Task Load()
    {
        // Has to finish before the scene is loaded, since Roots looks up the starting order in the
        // configuration.
        await ProjectContext.Container.Resolve<ConfigService>().Initialize();
        await Scenes.Load(Name);
    }

    private static IEnumerable<Node> Roots(RegionLayout region, string? order)
    {
        var config = ProjectContext.Container.Resolve<IConfigService>();
        // An order that was given is used as it is. Otherwise the first row in configuration order
        // that belongs to the region and requires no other order is taken; First throws if there
        // is none.
        var start =
            order
            ?? config.Get<ScenarioDeliveryConfig>().First(row => row.RegionId == region.Id && row.RequiredOrders.Count == 0).Id;
        var scenery = new RegionScenery(region);
        var cameras = RegionCameras.Build(region);
        // The camera is found by name among the nodes just built, so the name from CameraOf must
        // match the one RegionCameras gives its node.
        var camera = cameras.Find(RegionCameras.CameraOf(region))!.Get<VirtualCamera>()!;
        var content = Content(region, out var map);
        var land = scenery.Land();
        var output = new Node("OutputCamera").With(new Camera(), new CameraBrain());
        // The dust of a site's build and the sparks of a road's, as the game's map plays them.
        var effects = MapEffects.Build(out var effectsInstaller);
        // Only the land and the map get layer switches; the cameras, the sunlight and the effects
        // are left out.
        var window = Window(out var view).Put(DevelopmentPanels.Tools(land, map));
        var installer = new RegionViewDevInstaller
        {
            regionId = region.Id,
            startOrder = start,
            window = view,
            initialRoads = [.. region.InitialRoads.Select(road => road.Id)],
        };
        // The mover is attached to the output camera's node and also reads the Camera from it,
        // which works because that component was added when the node was made.
        return
        [
            new Node("RegionViewDevContext").With(new SceneContext(), effectsInstaller, installer),
            effects,
            output.With(DevelopmentPanels.Mover(cameras, output, RegionCameras.CameraOf(region))),
            new Node($"{region.Id}View", [RegionScenery.Sunlight(), land, map, cameras]).With(
                new RegionSceneDataViewModel
                {
                    region = region.Id,
                    sceneMainCamera = camera,
                    dynamicMapRoot = map,
                }
            ),
            window,
            content,
        ];
    }

    /// <summary>Every stage of every site and every road, each from the template the game loads it from.</summary>
    private static Node Content(RegionLayout region, out Node map)
    {
        // All stages are built and stored by id before the listing is made, because a stage refers
        // to the node of the one before it, and this way the order of the stages in the layout
        // does not matter.
        var stages = new Dictionary<string, Node>();
        foreach (var stage in region.Stages)
            stages[stage.Id] = Assets.Load<Template>(stage.PrefabPath)!.Build();
        // The list is made at once because it is read twice, for the map's children and for the
        // listing. Left as a lazy query, it would build a second set of roads that are not on the
        // map.
        var roads = region.Track.Roads.Select(road => Assets.Load<Template>(road.PrefabPath)!.Build()).ToList();
        map = new Node("Stages and roads", [.. stages.Values, .. roads]);
        // The listing points at the same nodes that hang under the map. A stage with a predecessor
        // gets that stage's node, so the second stage of a site refers to the first, while the
        // first gets null.
        var listing = new DynamicMapContent
        {
            Stages =
            [
                .. region.Stages.Select(stage => new StageData(
                    stages[stage.Id],
                    [],
                    stage.Previous is { } previous ? stages[previous.Id] : null,
                    []
                )),
            ],
            Roads = [.. roads.Select(road => road.Require<RoadDynamicObject>())],
        };
        // This node carries the listing alone; the stages and roads stay under the map, so moving
        // or hiding the map affects them and not this node.
        return new Node("DynamicMapContent").With(listing);
    }

    private static Node Window(out RegionViewDevWindow view)
    {
        var rows = Column().Gap(4).Named("Rows");
        // The tree scrolls, but the view is given the inner column of rows, since that is where
        // new rows have to be added.
        var tree = Scroll(rows).Size(460, 420).Named("Hierarchy");
        var search = TextBox("Search", out var searchField).Width(460).Named("Search");
        var toggle = Button("Orders", Tone.Act, out var hierarchyButton);
        var selected = Title(out var selectedId).Light().NoMarkup().Named("SelectedId");
        // Their plates turn green once played and white otherwise, so their captions are dark.
        var start = Button("Start", CheatTones.White, out var startButton, light: false);
        var finish = Button("Finish", CheatTones.White, out var finishButton, light: false);
        var reset = Button("Reset", Tone.Alert, out var resetButton);
        var back = Button("Back", Tone.Act, out var backButton);
        var next = Button("Next", Tone.Act, out var nextButton);
        var cameraChoice = Choice(out var dropdown).Named("Camera");
        var controls = Column(
                selected,
                Row(start, finish, reset).Gap(8).Hug(),
                Row(back, next).Gap(8).Hug(),
                Row(Label(out var cameraLabel).Light().NoMarkup(), cameraChoice).Gap(8).Hug()
            )
            .Gap(10)
            .Named("ControlPanel");
        cameraLabel.Value = "Camera";
        // The search box and the tree share this panel so they can be shown or hidden together.
        // The Orders button stays outside it, or it would vanish with the panel and could not
        // bring it back.
        var panel = Column(search, tree).Gap(8).Named("HierarchyPanel");
        var page = Pieces.Page(
            "RegionViewer",
            100,
            Column(toggle, panel, controls).OnPlate().Pad(20).Gap(Metrics.Gap).Anchor(Place.Left, 20, 0).Named("ViewerPlate")
        );
        // Made last, as it collects parts from nearly all the calls above. The rows are not built
        // here; the view gets a template that makes them through OrderRow.
        view = new RegionViewDevWindow
        {
            hierarchyButton = hierarchyButton,
            hierarchyPanel = panel,
            hierarchyScroll = rows,
            hierarchyScrollTemplate = new Template(OrderRow),
            search = searchField,
            controlPanel = controls,
            selectedId = selectedId,
            start = startButton,
            finish = finishButton,
            reset = resetButton,
            back = backButton,
            next = nextButton,
            dropdown = dropdown,
        };
        return page.With(view);
    }

    /// <summary>A row of the order tree: the toggle that opens the rows below, which also indents it, and the order's id.</summary>
    private static Node OrderRow()
    {
        // Starts with no width, which means no indentation; the view gets this node to widen it
        // for deeper rows, and the rest of the row moves along.
        var indent = Group("Indent").Size(0, 40);
        var delimiter = IconButton("arrow_down", Tone.Act, out var toggle, 40).Named("Delimiter");
        var name = Label(out var text).NoMarkup().Align(Place.Left).Flex();
        // The row has two buttons: the card as a whole and the smaller toggle inside it, each
        // handed to the item under its own field.
        var row = Row(indent, delimiter, name).Gap(8).OnCard().Pad(10, 4).Width(420).Clickable(out var click);
        return row.With(
            new RegionViewDevHierarchyItem
            {
                text = text,
                delimiter = delimiter,
                _button = click,
                _delimiterButton = toggle,
                _indent = indent,
            }
        );
    }

    /// <summary>
    /// The caption becomes both the node's name and its text. Passing false for light keeps the
    /// label's own colour, which is needed on plates too pale for light text.
    /// </summary>
    private static Node Button(string caption, Color tone, out Button button, bool light = true)
    {
        var label = Label(out var text);
        var node = ActionButton(tone, out button, light ? label.Light() : label).MinWidth(120).Named(caption);
        text.Value = caption;
        return node;
    }
}
