/*
 * Turns one zoom value into weights for a mixing camera's children, blending the two neighbours
 * between which the value falls. Distances between children are measured at every call, so the
 * result follows their current positions.
 */
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Components;

/// <summary>The zoom of a camera rig: a value from 0 to 1 that travels evenly along the path through the mixing camera's children.</summary>
public sealed class CameraRigZoomExtension : CameraExtension
{
    [Wired]
    internal MixingCamera? mixingCamera;

    [Wired]
    internal float defaultZoomValue = 1;

    public float CurrentZoom { get; private set; }

    private MixingCamera? Mixing => mixingCamera ??= Node.Get<MixingCamera>();

    public void SetDefaultZoom() => SetZoom(defaultZoomValue);

    public void SetZoom(float value)
    {
        // Stored before the check, so CurrentZoom is right even without a mixing camera.
        CurrentZoom = value;
        if (Mixing is not { } mixing)
            return;

        var children = mixing.ChildCameras;
        var count = children.Count;
        // The loop below clears only child k + 1, so the first child is cleared here.
        mixing.SetWeight(0, 0);
        if (count < 2)
            return;

        var length = 0f;
        for (var i = 1; i < count; i++)
            length += Step(i);

        // Each mark is a child's share of the whole path. Gaps of 3 and 1 give marks 0, 0.75 and
        // 1; zoom 0.9 then weighs the last child 0.6 and the middle one 0.4.
        var marks = new float[count];
        var travelled = 0f;
        for (var j = 0; j < count - 1; j++)
        {
            travelled += Step(j + 1);
            marks[j + 1] = length > 0 ? travelled / length : 0;
        }

        for (var k = 0; k < count - 1; k++)
        {
            // The last test skips children at the same place, where the division would be by zero.
            if (marks[k] <= value && value <= marks[k + 1] && marks[k + 1] > marks[k])
            {
                var share = (value - marks[k]) / (marks[k + 1] - marks[k]);
                mixing.SetWeight(k + 1, share);
                mixing.SetWeight(k, 1 - share);
            }
            else
            {
                mixing.SetWeight(k + 1, 0);
            }
        }

        float Step(int child) => Vector3.Distance(children[child - 1].Node.Position, children[child].Node.Position);
    }
}
