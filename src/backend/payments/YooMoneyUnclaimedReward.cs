using System.Globalization;

namespace Tolvek.Server.Services;

/// <summary>The goods of a paid pay-in, which the backend holds until they are claimed.</summary>
public sealed record YooMoneyUnclaimedReward(string? Sku, int RewardId)
{
    public string TransactionId => RewardId.ToString(CultureInfo.InvariantCulture);
}
