using Quarrin.Adapters.Profile;
using Quarrin.Model;

namespace Quarrin.Data.Profile;

/// <summary>What the level bar shows for one level and an amount of experience.</summary>
public sealed class ProfileProgressModel(IPlayerLevelConfig levelConfig) : IProfileProgressModel
{
    private readonly IPlayerLevelConfig _levelConfig = levelConfig;

    public int CurrentExp { get; set; }
    public bool IsMaxLevel => _levelConfig.IsMaxLevel;
    public int Level => _levelConfig.Level;
    public int TargetExp => _levelConfig.Exp;
}
