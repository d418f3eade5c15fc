using Quarrin.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.RewardPopupFeature.Impl;

public static class TemporaryRewardFeatureExtension
{
    /// <summary>The entry of the reward's pack that is this very reward object; equal content is not enough.</summary>
    public static bool TryGetTemporaryReward(this IConfigService configService, IRewardData data, out ITemporaryReward? reward)
    {
        reward = null;
        if (configService.Get<BaseConfigData>(data.PackRewardId) is not ITemporaryRewardData pack)
            return false;
        reward = pack.RewardData.FirstOrDefault(entry => ReferenceEquals(entry.RewardData, data));
        return reward is not null;
    }
}
