namespace Tolvek.Core.Optional.Ui.Zoom;

/// <summary>Reads one kind of zoom gesture each frame. A negative step means closer.</summary>
public interface IZoomHandler
{
    event Action<float>? OnZoomEvent;

    bool IsZoomProcess { get; }

    void ProcessZoom();
    void DisableProcess();
}

public interface IZoomFactory
{
    IZoomHandler CreateZoomHandler();
}
