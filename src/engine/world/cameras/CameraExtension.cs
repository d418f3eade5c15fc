namespace Tolvek.Engine.World;

/// <summary>A component beside a <see cref="VirtualCamera"/> that may change the pose it shows.</summary>
public abstract class CameraExtension : Component
{
    public VirtualCamera? VirtualCamera => Node.Get<VirtualCamera>();

    public virtual CameraPose Adjust(CameraPose pose, float deltaTime) => pose;

    protected override void OnEnable() => VirtualCamera?.Extensions.Add(this);

    protected override void OnDisable() => VirtualCamera?.Extensions.Remove(this);
}
