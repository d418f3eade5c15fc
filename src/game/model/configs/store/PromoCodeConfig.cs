/*
 * Describes a promo code, its reward, its temporary reward and its validity period. The row gives
 * the two dates as text; PostParse lets both reward holders resolve their own data and then turns
 * the texts into dates and a ValidityPeriod. The reward interfaces are implemented explicitly and
 * only forward to the two holders, so their results depend on what those holders contain.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quarrin.Model.Impl;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A code that the player can type, when it is valid and what it grants.</summary>
public sealed class PromoCodeConfig : BaseConfigData, IRewardDataView, ITemporaryRewardData, ITemporaryData, IPostParsable
{
    public string Code = null!;
    public string? StartTimeValue;
    public string? EndTimeValue;
    public bool IsOneOff;
    public bool IsInternetRequired;

    [JsonProperty]
    internal RewardDataImpl Reward = new();

    [JsonProperty]
    internal TemporaryRewardDataImpl TemporaryReward = new();

    [JsonIgnore]
    public PromoCodeValidityPeriod ValidityPeriod { get; private set; }

    [JsonIgnore]
    public DateTime FromDateTime { get; private set; }

    [JsonIgnore]
    public DateTime UntilDateTime { get; private set; }

    string IRewardData.PackRewardId => Reward.PackRewardId;
    IReadOnlyDictionary<string, int> IRewardData.Countable => Reward.Countable;
    IReadOnlyList<string> IRewardData.AddTimers => Reward.AddTimers;
    IReadOnlyList<string> IRewardData.RemoveTimers => Reward.RemoveTimers;
    IReadOnlyDictionary<RewardConfig, int> IRewardDataView.RewardCountable => Reward.RewardCountable;

    IReadOnlyList<ITemporaryReward> ITemporaryRewardData.RewardData => TemporaryReward.RewardData;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Reward.PostParse(Id, allEntities);
        TemporaryReward.PostParse(Id, allEntities);
        ValidityPeriod = GetPromoCodeValidityPeriod();
    }

    /// <summary>
    /// Also overwrites FromDateTime and UntilDateTime on each call, so it is more than a getter.
    /// </summary>
    public PromoCodeValidityPeriod GetPromoCodeValidityPeriod()
    {
        var hasStart = TryParse(StartTimeValue, out var from);
        var hasEnd = TryParse(EndTimeValue, out var until);
        (FromDateTime, UntilDateTime) = (from, until);
        // The start counts 1 and the end counts 2, so an end alone gives 2, UntilDate, and both
        // give 3, TimePeriod.
        return (PromoCodeValidityPeriod)((hasStart ? 1 : 0) + (hasEnd ? 2 : 0));
    }

    /// <summary>
    /// A missing or unreadable text gives false and DateTime.MinValue. A text without an offset is
    /// taken as UTC, and one with an offset is converted, so 12:00 +02:00 becomes 10:00 UTC.
    /// </summary>
    private static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out time
        );
}

/// <summary>Which bounds of a promo code's validity are set.</summary>
public enum PromoCodeValidityPeriod
{
    /// <summary>
    /// The numeric values matter, because GetPromoCodeValidityPeriod casts a sum to this enum; keep
    /// this order.
    /// </summary>
    NoLimit,
    FromDate,
    UntilDate,
    TimePeriod,
}
