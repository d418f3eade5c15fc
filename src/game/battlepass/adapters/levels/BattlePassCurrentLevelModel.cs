using Quarrin.GameLogicLayer.Adapters.Api;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>The level being worked towards; the adapter rewrites its one instance on every query.</summary>
public sealed class BattlePassCurrentLevelModel : IBattlePassCurrentLevelModel
{
    public bool IsMaxLevel => Position.IsMaxLevel;
    public int CurrentReachedLevel => Position.Level;
    public int CurrentPoints => Position.Points;
    public int PointsToReach => Position.PointsToReach;

    internal LevelPosition Position { get; set; }
}
