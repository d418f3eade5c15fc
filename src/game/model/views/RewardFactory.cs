/*
 * Maps a config's prefab type to the matching record class; a type without a case of its own gets
 * the default record.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.ViewCollectionData;

/// <summary>Picks the list record that shows a reward.</summary>
public static class RewardFactory
{
    public static BaseRewardData Create(RewardConfig config, int amount) =>
        config.PrefabType switch
        {
            RewardPrefabType.Quantitative => new QuantitativeRewardData(config, amount),
            RewardPrefabType.Text => new TextRewardData(config, amount),
            _ => new DefaultRewardData(config, amount),
        };
}
