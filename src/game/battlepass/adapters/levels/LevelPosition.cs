namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Where a number of points lies on a track of cumulative thresholds; the battle pass and the season pass count alike.</summary>
/// <param name="Level">The level being worked towards; one past the last when all are reached.</param>
/// <param name="Points">The points gathered on this stretch. Past the top, the last stretch is shown full or overfull.</param>
/// <param name="PointsToReach">The length of this stretch.</param>
internal readonly record struct LevelPosition(int Level, int Points, int PointsToReach, bool IsMaxLevel)
{
    public static LevelPosition Find(IReadOnlyList<(int Level, int PointsToReach)> track, int points)
    {
        var reached = track.TakeWhile(level => points >= level.PointsToReach).Count();
        var isMax = reached == track.Count;
        var index = isMax ? reached - 1 : reached;
        var start = index > 0 ? track[index - 1].PointsToReach : 0;
        return new(track[index].Level + (isMax ? 1 : 0), points - start, track[index].PointsToReach - start, isMax);
    }

    /// <summary>The fill of the whole track, on which every level takes an equal share.</summary>
    public static float Fill(int levels, int level, int points, int pointsToReach)
    {
        if (levels == 0 || pointsToReach == 0)
            return 0;
        var share = 1f / levels;
        return share * ((float)points / pointsToReach) + share * (level - 1);
    }
}
