using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>Starts a pay-in and polls its outcome.</summary>
public interface IYooKassaService
{
    Task<YooMoneyPayment> CreatePayIn(string sku, string email);
    Task<YooMoneyProcessPayIn> ProcessPayIn();
}
