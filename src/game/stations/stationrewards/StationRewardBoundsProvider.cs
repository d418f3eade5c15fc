/*
 * Answers whether a position lies in at least one area, from a list that UpdateBounds must fill
 * first; until then Contains returns false.
 */
namespace Quarrin.StationReward;

/// <summary>The boxes inside which reward spots may be used.</summary>
public sealed class StationRewardBoundsProvider
{
    private readonly List<StationRewardBoundsBase> _rewardBounds = [];

    public void UpdateBounds()
    {
        _rewardBounds.Clear();
        _rewardBounds.AddRange(Scenes.FindAll<StationRewardBoundsBase>(includeInactive: true));
    }

    public bool Contains(Vector3 position)
    {
        // Areas destroyed since the last UpdateBounds must go before their Bounds are read.
        _rewardBounds.RemoveAll(area => !area.IsAlive());
        return _rewardBounds.Any(area => area.Bounds.Contains(position));
    }
}
