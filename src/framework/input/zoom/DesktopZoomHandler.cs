namespace Tolvek.Core.Optional.Ui.Zoom;

/// <summary>Zooms by the mouse wheel; rolling it forward brings the view closer.</summary>
public sealed class DesktopZoomHandler : IZoomHandler
{
    // Cameras apply a step at once, so a whole notch in one frame would make the view jump.
    private const int FramesPerNotch = 6;

    // The engine's wheel axis moves a tenth a notch; a notch of the wheel takes a quarter of the way from nearest to farthest.
    private const float ZoomPerAxis = 2.5f;

    private float _remaining;
    private int _framesLeft;

    public event Action<float>? OnZoomEvent;

    public bool IsZoomProcess { get; private set; }

    public void ProcessZoom()
    {
        if (Input.WheelAxis != 0)
            (_remaining, _framesLeft) = (_remaining - Input.WheelAxis * ZoomPerAxis, FramesPerNotch);

        IsZoomProcess = _framesLeft > 0;
        if (!IsZoomProcess)
            return;

        var step = _remaining / _framesLeft--;
        _remaining -= step;
        OnZoomEvent?.Invoke(step);
    }

    public void DisableProcess() => (IsZoomProcess, _remaining, _framesLeft) = (false, 0, 0);
}

public sealed class DesktopZoomFactory : IZoomFactory
{
    public IZoomHandler CreateZoomHandler() => new DesktopZoomHandler();
}
