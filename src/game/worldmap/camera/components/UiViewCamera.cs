using Tolvek.Core.Ui;

namespace Quarrin.CameraModule.Components;

/// <summary>Draws the UI over the camera on its node.</summary>
public sealed class UiViewCamera : Component
{
    [Wired]
    internal UiCamera? _uiCamera;

    protected override void Awake()
    {
        if (_uiCamera?.Camera is { } ui && Node.Get<Tolvek.Engine.World.Camera>() is { } camera && !camera.Stack.Contains(ui))
            camera.Stack.Add(ui);
    }
}
