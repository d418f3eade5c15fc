/*
 * Holds a price and a reward side by side and exposes them through separate interfaces. PostParse
 * must run with the loaded rows so that both parts can complete themselves.
 */
using Newtonsoft.Json;
using Quarrin.Model.Impl;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A row that has a price and a reward, and can be handed over as either.</summary>
public abstract class BasePaymentConfig : BaseConfigData, IPaymentData, IRewardDataView, IPostParsable
{
    /// <summary>
    /// The attribute is needed because Json.NET skips non-public fields by default.
    /// </summary>
    [JsonProperty]
    internal PaymentDataImpl Price = new();

    [JsonProperty]
    internal RewardDataImpl Reward = new();

    /// <summary>
    /// Countable and the timer lists exist in both interfaces, so explicit implementations keep
    /// them apart: as IPaymentData the row answers from Price, as IRewardData from Reward.
    /// </summary>
    string? IPaymentData.Ads => Price.Ads;
    string? IPaymentData.InAppProductId => Price.InAppProductId;
    IReadOnlyDictionary<string, int> IPaymentData.Countable => Price.Countable;
    IReadOnlyList<string> IPaymentData.AddTimers => Price.AddTimers;
    IReadOnlyList<string> IPaymentData.RemoveTimers => Price.RemoveTimers;

    string IRewardData.PackRewardId => Reward.PackRewardId;
    IReadOnlyDictionary<string, int> IRewardData.Countable => Reward.Countable;
    IReadOnlyList<string> IRewardData.AddTimers => Reward.AddTimers;
    IReadOnlyList<string> IRewardData.RemoveTimers => Reward.RemoveTimers;
    IReadOnlyDictionary<RewardConfig, int> IRewardDataView.RewardCountable => Reward.RewardCountable;

    /// <summary>
    /// An override should call the base, or neither part is completed.
    /// </summary>
    public virtual void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Price.PostParse(allEntities);
        Reward.PostParse(Id, allEntities);
    }
}
