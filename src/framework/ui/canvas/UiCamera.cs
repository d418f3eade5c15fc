namespace Tolvek.Core.Ui;

/// <summary>Marks the camera that renders the UI, and keeps it across scene changes.</summary>
public sealed class UiCamera : Component
{
    [Wired]
    internal Engine.World.Camera _camera = null!;

    public Engine.World.Camera Camera => _camera;

    protected override void Awake() => Node.KeepAcrossScenes();
}
