using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A currency amount with the reward row that shows it, each read from the first entry of a JSON object.</summary>
public sealed class DailyReward
{
    public DailyReward(IReadOnlyDictionary<string, BaseConfigData> allEntities, string? rewardsJSON, string currencyJSON)
    {
        var currencies = RowCompletion.ParseObject<string>(currencyJSON);
        if (currencies.Count == 0)
            return;
        var currency = currencies.First();
        CurrencyId = currency.Key;
        CurrencyCount = RowCompletion.ParseInt(currency.Value);

        var rewards = RowCompletion.ParseObject<string>(rewardsJSON);
        if (rewards.Count == 0)
            return;
        var reward = rewards.First();
        RewardConfig = allEntities.Row<RewardConfig>(reward.Key);
        RewardCount = RowCompletion.ParseInt(reward.Value);
    }

    public int RewardCount { get; }

    public RewardConfig? RewardConfig { get; }

    public int CurrencyCount { get; }

    public string? CurrencyId { get; }
}
