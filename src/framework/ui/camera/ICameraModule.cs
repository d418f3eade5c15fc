using Tolvek.Engine.World;

namespace Tolvek.Core.Camera.Api;

/// <summary>Switches among the scene's virtual cameras. A switch answers whether any camera matched.</summary>
public interface ICameraModule
{
    Engine.World.Camera OutputCamera { get; }

    bool SwitchCamera(string stateName, params ICameraProcessor[] processors);

    /// <summary>Ends when the blend has, and never in the frame of a successful switch.</summary>
    Task<bool> SwitchCameraAsync(string stateName, params ICameraProcessor[] processors);

    Task<bool> SwitchCameraAsync(VirtualCamera targetCamera, params ICameraProcessor[] processors);
}

/// <summary>The rig behind the camera module.</summary>
public interface ICameraModuleExt
{
    CameraBrain Brain { get; }
    VirtualCamera? ActiveCamera { get; }
}

/// <summary>Works on the active virtual camera once a frame, from the switch that it came with until the next.</summary>
public interface ICameraProcessor
{
    void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints);
}
