namespace Quarrin.StationReward;

/// <summary>Where rewards fly that have no counter of their own on the HUD.</summary>
public sealed class RewardAnimationTarget : Component
{
    [Wired]
    internal Node? _target;

    public Node Target => _target ?? Node;
}
