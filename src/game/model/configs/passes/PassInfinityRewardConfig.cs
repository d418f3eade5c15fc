using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The reward that an event pass repeats after its last level.</summary>
public sealed class PassInfinityRewardConfig : BaseConfigData
{
    public Reward Reward = null!;
    public int PointsToReach;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;
}
