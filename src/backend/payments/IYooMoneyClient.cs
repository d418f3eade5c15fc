namespace Tolvek.Server.Services;

/// <summary>Everything that the pay-in store asks of the backend.</summary>
public interface IYooMoneyClient
{
    Task<IReadOnlyList<YooMoneyGood>> GetGoods();
    Task<YooMoneyPayment> CreatePayment(string sku, string email);

    /// <summary>Polls the payment's state once.</summary>
    Task<YooMoneyProcessPayIn> WaitForPayment();

    Task<IReadOnlyList<YooMoneyUnclaimedReward>> CapturePayment(IEnumerable<int> rewardIds);
    Task<IReadOnlyList<YooMoneyUnclaimedReward>> GetUnclaimedPayment();
}
