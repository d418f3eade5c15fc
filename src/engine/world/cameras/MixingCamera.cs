namespace Tolvek.Engine.World;

/// <summary>Shows the weighted mean of the virtual cameras on its node's children. With no weight at all it keeps its last pose.</summary>
public sealed class MixingCamera : VirtualCamera
{
    private readonly List<VirtualCamera> _children = [];
    private readonly Dictionary<int, float> _weights = new() { [0] = 1 };
    private CameraPose? _lastMix;

    public IReadOnlyList<VirtualCamera> ChildCameras
    {
        get
        {
            _children.Clear();
            for (var i = 0; i < Node.Children.Count; i++)
            {
                if (Node.Children[i].Get<VirtualCamera>() is { } child)
                    _children.Add(child);
            }
            return _children;
        }
    }

    public float GetWeight(int child) => _weights.GetValueOrDefault(child);

    public void SetWeight(int child, float weight) => _weights[child] = weight;

    private protected override CameraPose Compose(float deltaTime)
    {
        var children = ChildCameras;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            // Children without weight keep following too, or they would jump when they get some.
            var pose = children[i].Advance(deltaTime);
            var weight = GetWeight(i);
            if (!(weight > 0) || !children[i].IsActiveAndEnabled)
                continue;
            _lastMix = total > 0 ? CameraPose.Lerp(_lastMix!.Value, pose, weight / (total + weight)) : pose;
            total += weight;
        }
        return _lastMix ?? base.Compose(deltaTime);
    }
}
