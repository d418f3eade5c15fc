/*
 * Spreads the weight over the two neighbouring child cameras whose stretch of the path contains
 * the value. Stretches are measured by the distance between children, and weights are recomputed
 * on each assignment and in LateUpdate, because the children may move.
 */
using Tolvek.Engine.World;

namespace Tolvek.Core.Camera.Components;

/// <summary>Weighs a mixing camera's children so that a value from 0 to 1 travels evenly along the line through them.</summary>
public sealed class LerpMixingCamera : Component
{
    private MixingCamera? _mixingCamera;

    public float Value
    {
        get;
        set
        {
            field = value;
            UpdateWeights();
        }
    }

    protected override void Awake()
    {
        _mixingCamera = Node.Get<MixingCamera>();
        UpdateWeights();
    }

    protected override void LateUpdate() => UpdateWeights();

    private void UpdateWeights()
    {
        // A value assigned before Awake is only stored; Awake applies it.
        if (_mixingCamera is null)
            return;

        var children = _mixingCamera.ChildCameras;
        var length = 0f;
        for (var i = 1; i < children.Count; i++)
            length += DistanceTo(i);

        // The loop starts at child 1, so child 0 must be cleared here or it would keep an old
        // weight.
        _mixingCamera.SetWeight(0, 0);
        var (travelled, from) = (0f, 0f);
        for (var i = 1; i < children.Count; i++)
        {
            travelled += DistanceTo(i);
            var to = length > 0 ? travelled / length : 0;
            // With children at 0, 1 and 4 on a line, the stretches are 0 to 0.25 and 0.25 to 1. A
            // value of 0.5 gives the last child 0.25 / 0.75 = 1/3 and the middle one 2/3.
            // Requiring from < to skips coinciding children and avoids dividing by zero.
            var encloses = from < to && from <= Value && Value <= to;
            var share = encloses ? (Value - from) / (to - from) : 0;
            _mixingCamera.SetWeight(i, share);
            if (encloses)
                _mixingCamera.SetWeight(i - 1, 1 - share);
            from = to;
        }

        float DistanceTo(int child) => Vector3.Distance(children[child - 1].Node.Position, children[child].Node.Position);
    }
}
