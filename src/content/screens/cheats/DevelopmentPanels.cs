using DevelopmentTools;
using Quarrin.CameraModule.Components;
using Tolvek.Engine.World;

namespace Quarrin.Content.Screens.Cheats;

/// <summary>What both developer viewers carry: the quality switcher and the ON/OFF switches of the scene's layers.</summary>
internal static class DevelopmentPanels
{
    public static Node Tools(params Node[] layers)
    {
        var qualities = Row().Gap(8).Hug().Named("Qualities");
        var switches = Column().Gap(8).Named("Layers");
        var panel = Column(qualities, switches)
            .OnPlate()
            .Pad(16)
            .Gap(Metrics.Gap)
            .Anchor(Place.TopRight, 20, 20)
            .Named("DevelopmentTools");
        return panel.With(
            new QualitySwitcher { templateButton = new(Button), buttonParent = qualities },
            new DevelopmentUi
            {
                managedObjects = [.. layers],
                buttonTemplate = new(Button),
                buttonParent = switches,
            }
        );
    }

    /// <summary>Pans the region's rig by its control point and zooms it, from the viewer's own camera.</summary>
    public static CameraMover Mover(Node cameras, Node output, string rigName) =>
        new()
        {
            outputCamera = output.Require<Camera>(),
            rootCameraTransform = cameras.Find($"{rigName}_point")!,
            zoomExtension = cameras.Find(rigName)?.Get<CameraRigZoomExtension>(),
        };

    private static Node Button() =>
        ActionButton(Tone.Act, out _, Label().Light().NoMarkup()).MinWidth(100).Named("DevelopmentButton").Hidden();
}
