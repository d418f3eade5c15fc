/*
 * Looks up the client in the internal services at the moment of each call and holds none itself,
 * so a client replaced there is used from the next call on.
 */
using Tolvek.Server.Internal;

namespace Tolvek.Server.Services;

/// <summary>Forwards the pay-in store's calls to the clients of the current channel.</summary>
public sealed class YooMoneyClientService(IServerInternalServices services) : IYooMoneyClient
{
    public Task<IReadOnlyList<YooMoneyGood>> GetGoods() => services.InAppService.Positions();

    public Task<YooMoneyPayment> CreatePayment(string sku, string email) => services.YooKassaService.CreatePayIn(sku, email);

    /// <summary>
    /// Makes one poll and returns even when the state is pending, so a caller that waits must call
    /// again.
    /// </summary>
    public Task<YooMoneyProcessPayIn> WaitForPayment() => services.YooKassaService.ProcessPayIn();

    public Task<IReadOnlyList<YooMoneyUnclaimedReward>> CapturePayment(IEnumerable<int> rewardIds) =>
        services.ClaimService.Claim(rewardIds);

    public Task<IReadOnlyList<YooMoneyUnclaimedReward>> GetUnclaimedPayment() => services.ClaimService.GetUnclaimed();
}
