using Quarrin.UiLibrary;
using Tolvek.Core.Camera;
using Tolvek.Core.Camera.Api;

namespace Quarrin.DrawMapIconsFeature;

/// <summary>Projects every registered icon onto the icon layer through the map's camera, once a frame.</summary>
public sealed class DrawMapIconsUpdater(
    IUiDisplayProvider uiDisplay,
    ICameraModule cameraModule,
    DrawMapIconsDataProvider dataProvider,
    DrawMapIconsViewModelProvider viewProvider
)
{
    /// <summary>An icon out of view keeps the place it had, so that it hides where it was last seen.</summary>
    public void UpdateData(Rect uiHolder)
    {
        var camera = cameraModule.OutputCamera;
        foreach (var (id, data) in dataProvider.UiData)
        {
            if (viewProvider.GetView(id) is not { } anchor || !anchor.IsAlive())
            {
                data.IsInView = false;
                continue;
            }
            var position = anchor.WorldPosition;
            var screen = cameraModule.WorldToScreenPoint(position);
            var point = new Vector2(screen.X, screen.Y);
            data.IsInView = screen.Z > 0 && uiDisplay.DisplayRect.ContainsScreenPoint(point);
            if (!data.IsInView)
                continue;
            data.AnchoredPosition = uiHolder.ScreenToLocal(point);
            data.Distance = Vector3.Distance(position, camera.Node.Position);
        }
    }
}
