using Tolvek.Engine.World;

namespace Tolvek.Core.Camera;

/// <summary>The top of the camera rig: it starts on the default camera and runs the processors every frame.</summary>
public sealed class CameraModuleRoot : CameraModule
{
    [Wired]
    internal VirtualCamera? defaultState = null;

    protected override void Awake()
    {
        brain = Brain;
        if (defaultState is null)
            SwitchCamera("");
        else
            SwitchCamera(defaultState);
    }

    protected override void Update()
    {
        if (ActiveCamera is { } camera)
        {
            // A processor may switch cameras, which replaces the list.
            var processors = Processors;
            for (var i = 0; i < processors.Count; i++)
                processors[i].Apply(camera, this);
        }

        if (Brain.UpdateMode == BrainUpdateMode.Manual)
            Brain.ManualUpdate();
    }
}
