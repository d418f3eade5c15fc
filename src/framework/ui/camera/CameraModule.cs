/*
 * Selects virtual cameras by name or by reference and keeps the processors that came with the last
 * successful switch. Both kinds of switch go through Select, which sets the enabled state of the
 * scene's top-level cameras. The async forms do the same switch at once and then wait in
 * AfterBlend until the brain has finished blending.
 */
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.World;

namespace Tolvek.Core.Camera;

/// <summary>Switches cameras by enabling those that match and disabling all others, also when none matches.</summary>
public class CameraModule : CameraPoints, ICameraModule, ICameraModuleExt
{
    [Wired]
    internal CameraBrain? brain;

    public IReadOnlyList<ICameraProcessor> Processors { get; private set; } = [];

    /// <summary>
    /// Uses the wired brain if there is one; otherwise the first read searches the children, caches
    /// the result and throws if there is none.
    /// </summary>
    public CameraBrain Brain =>
        brain ??=
            Node.GetInChildren<CameraBrain>()
            ?? throw new InvalidOperationException(
                $"[CAMERA] A {nameof(CameraBrain)} must exist under {nameof(CameraModuleRoot)}"
            );

    public VirtualCamera? ActiveCamera => Brain.ActiveCamera;

    public Engine.World.Camera OutputCamera => Brain.OutputCamera;

    /// <summary>
    /// Cameras that share the name are all enabled, and the brain is left to choose between them.
    /// </summary>
    public bool SwitchCamera(string stateName, params ICameraProcessor[] processors) =>
        Select(camera => camera.Name == stateName, processors);

    public bool SwitchCamera(VirtualCamera targetCamera, params ICameraProcessor[] processors) =>
        Select(camera => camera == targetCamera, processors);

    public Task<bool> SwitchCameraAsync(string stateName, params ICameraProcessor[] processors) =>
        AfterBlend(SwitchCamera(stateName, processors));

    public Task<bool> SwitchCameraAsync(VirtualCamera targetCamera, params ICameraProcessor[] processors) =>
        AfterBlend(SwitchCamera(targetCamera, processors));

    /// <summary>
    /// Inactive cameras are searched as well. Children of another virtual camera are skipped before
    /// matching, so they can neither be selected nor disabled here.
    /// </summary>
    private bool Select(Func<VirtualCamera, bool> matches, ICameraProcessor[] processors)
    {
        var found = false;
        foreach (var camera in Scenes.FindAll<VirtualCamera>(includeInactive: true))
        {
            // The children of a mixing camera are its own affair.
            if (camera.Node.Parent?.Get<VirtualCamera>() is not null)
                continue;
            camera.Enabled = matches(camera);
            found |= camera.Enabled;
        }

        // A failed switch leaves the earlier processors in place, although the top-level cameras
        // are now disabled.
        if (found)
            Processors = processors;
        return found;
    }

    private async Task<bool> AfterBlend(bool switched)
    {
        // With no match there is no blend to await, so the answer comes without waiting a frame.
        if (!switched)
            return false;

        // Only at the end of the next frame is the brain sure to have seen the switch.
        await Wait.NextFrame();
        await Wait.EndOfFrame();
        while (Brain.IsBlending)
            await Wait.NextFrame();
        return true;
    }
}
