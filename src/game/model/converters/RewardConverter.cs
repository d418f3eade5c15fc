/*
 * Peels a reward text from its right end: first the time, then the amount, until the id is left.
 */
using Quarrin.Model.Configs;

namespace Quarrin.Model.Converters;

/// <summary>Reads "Soft", "Soft=100" or "Soft=100:3600", where the last number is in seconds.</summary>
public sealed class RewardConverter : CellConverter<Reward>
{
    protected override Reward Read(Type type, string text)
    {
        text = WithoutSpaces(text);
        var complaint = $"Wrong reward format: {text}";
        var reward = new Reward { Id = text };
        // The colon goes first: "Soft=100:3600" becomes "Soft=100" and 3600, then "Soft" and 100.
        // Cutting at the equals sign first would leave "100:3600", which is no integer.
        if (text.Contains(':'))
        {
            (reward.Id, var time) = SplitInTwo(text, ":", complaint);
            reward.WillBeAvailableForTime = RowCompletion.TryParseInt(time, out var seconds)
                ? TimeSpan.FromSeconds(seconds)
                : throw new AggregateException($"Wrong time span format for {text}");
        }
        if (reward.Id.Contains('='))
        {
            (reward.Id, var value) = SplitInTwo(reward.Id, "=", complaint);
            reward.Amount = RowCompletion.TryParseInt(value, out var amount)
                ? amount
                : throw new AggregateException($"Wrong int format for {text}");
        }
        return reward;
    }
}
