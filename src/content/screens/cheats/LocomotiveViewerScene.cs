/*
 * Starts a scene of its own for looking at locomotives and builds the nodes in it. Start registers
 * the assets and the scene, brings up a project context with only the packaged configuration, and
 * sets Load going, which prepares the configuration before the scene is loaded. Roots then
 * supplies the scene's nodes: the installers, a camera, the depot and one page with the list, the
 * behaviour panel and the development tools.
 */
using Quarrin.Content.Configuration;
using Quarrin.Content.Models;
using Quarrin.LocomotivesViewDev;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Content.Screens.Cheats;

/// <summary>
/// The developer's locomotive viewer: the depot's turntable, a searchable list of every locomotive row and a panel that shows the
/// chosen one in the upgrade or the box view and plays it. It starts no backend and touches no save.
/// </summary>
public static class LocomotiveViewerScene
{
    /// <summary>
    /// Registration and loading must use the same name, so both read it from here.
    /// </summary>
    public const string Name = "LocomotivesViewDev";

    /// <summary>
    /// The order matters: the scene must be registered and the project context running before Load
    /// asks for either. Loading is not awaited, so this returns before the scene is up.
    /// </summary>
    public static void Start()
    {
        Theme.Icons.Register();
        DepotViews.Register();
        Scenes.Register(Name, Roots);
        ProjectContext.Start([
            new Node("ViewerProjectContext").With(
                new SceneContext(),
                new ConfigFeatureInstaller { _config = PackagedConfig.Asset }
            ),
        ]);
        Load().Forget();
    }

    private static async Task Load()
    {
        // Awaited before the scene is loaded, so that what the scene builds and installs finds the
        // configuration ready.
        await ProjectContext.Container.Resolve<ConfigService>().Initialize();
        await Scenes.Load(Name);
    }

    private static IEnumerable<Node> Roots()
    {
        // Built once and used twice: as a root of the scene and as the source of the layer
        // switches. Children with a virtual camera get no switch, so the view cannot be lost by
        // switching its camera off. The tools are moved to the lower left because their usual
        // corner, the upper right, is taken by the list.
        var view = DepotViews.View();
        return
        [
            new Node("LocomotivesViewDevContext").With(
                new SceneContext(),
                new LocomotiveViewerServicesInstaller(),
                new LocomotiveDisplayInstaller()
            ),
            new Node("OutputCamera").With(new Camera(), new CameraBrain()),
            view,
            Pieces.Page(
                "LocomotiveViewer",
                100,
                List(),
                Panel(),
                DevelopmentPanels
                    .Tools([.. view.Children.Where(child => child.Get<Tolvek.Engine.World.VirtualCamera>() is null)])
                    .Anchor(Place.BottomLeft, 20, 20)
            ),
        ];
    }

    private static Node List()
    {
        var rows = Column().Gap(4).Named("Rows");
        var search = TextBox("Search", out var field).Width(420).Named("Search");
        var list = Column(search, Scroll(rows).Size(420, 440))
            .OnPlate()
            .Pad(20)
            .Gap(Metrics.Gap)
            .Anchor(Place.TopRight, 20, 20)
            .Named("LocomotiveList");
        return list.With(
            new LocomotiveScrolledList
            {
                _content = rows,
                searchLine = field,
                _rowTemplate = new Template(LocomotiveRow),
            }
        );
    }

    /// <summary>
    /// Builder for one row of the list, used through a template. The whole card is the button, so a
    /// press anywhere on it counts.
    /// </summary>
    private static Node LocomotiveRow()
    {
        var row = Row(Label(out var label).NoMarkup().Align(Place.Left).Flex())
            .OnCard()
            .Pad(14, 6)
            .Width(380)
            .Clickable(out var button);
        return row.With(new LocomotiveScrolledListItem { label = label, button = button });
    }

    private static Node Panel()
    {
        var show = Button("Show", out var showButton);
        var interact = Button("Interact", out var interactButton);
        // The canvas group is ensured on the panel itself, so the view can affect the dropdown and
        // both buttons together.
        var panel = Column(Choice(out var dropdown).Named("Behaviour"), Row(show, interact).Gap(8).Hug())
            .OnPlate()
            .Pad(20)
            .Gap(Metrics.Gap)
            .Anchor(Place.BottomRight, 20, 20)
            .Named("BehaviourPanel")
            .Ensure(out CanvasGroup group);
        // The two entries differ in their flag: the upgrade view leaves the panel in place on
        // interaction, the loot box view hides it.
        return panel.With(
            new LocomotiveDisplayBehaviourView
            {
                dropdown = dropdown,
                show = showButton,
                interact = interactButton,
                canvasGroup = group,
                viewData = [new("Upgrade", null, hideOnInteract: false), new("LootBox", null, hideOnInteract: true)],
            }
        );
    }

    private static Node Button(string caption, out Button button)
    {
        // The caption serves as both the node's name and its visible text, set as a plain value
        // and not as a text key.
        var node = ActionButton(Tone.Act, out button, Label(out var text).Light()).MinWidth(140).Named(caption);
        text.Value = caption;
        return node;
    }
}
