namespace Tolvek.Core.Optional.Ui.Zoom;

/// <summary>Zooms by a pinch of two fingers; a step is the inches by which they came closer.</summary>
public sealed class MultiTouchZoomHandler : IZoomHandler
{
    public event Action<float>? OnZoomEvent;

    public bool IsZoomProcess { get; private set; }

    public void ProcessZoom()
    {
        IsZoomProcess = Input.Touches.Count == 2;
        if (Input.Touches is not [var first, var second])
            return;

        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        OnZoomEvent?.Invoke((before - Vector2.Distance(first.Position, second.Position)) / Screen.Dpi);
    }

    public void DisableProcess() => IsZoomProcess = false;
}

public sealed class MobileZoomFactory : IZoomFactory
{
    public IZoomHandler CreateZoomHandler() => new MultiTouchZoomHandler();
}
