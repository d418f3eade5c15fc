/*
 * Converts world positions to screen points through the output camera, then compares them with a
 * UI rectangle. Nothing is cached, so results hold only for the camera's present view and must be
 * asked for again after it moves.
 */
using Tolvek.Core.Camera.Api;

namespace Quarrin.UiLibrary;

public interface IScreenLocationDataProvider
{
    Vector2 GetAnchoredPosition(Vector3 position, Rect parentRect);
    bool IsInView(Vector3 position, Rect viewRect);
}

/// <summary>Tells where on a UI rectangle a point of the world is seen.</summary>
public sealed class ScreenLocationDataProvider(ICameraModule cameraModule) : IScreenLocationDataProvider
{
    public Vector2 GetAnchoredPosition(Vector3 position, Rect parentRect) => parentRect.ScreenToLocal(ToScreen(position));

    public bool IsInView(Vector3 position, Rect viewRect) => viewRect.ContainsScreenPoint(ToScreen(position));

    private Vector2 ToScreen(Vector3 position) => cameraModule.OutputCamera.WorldToScreenPoint(position).AsVector2();
}
