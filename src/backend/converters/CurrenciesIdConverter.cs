namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Translates the backend's currency ids into the wallet's.</summary>
public static class CurrenciesIdConverter
{
    public static string ToClientCurrency(string serverCurrencyId) =>
        serverCurrencyId switch
        {
            "ID_HARD_CURRENCY" => "Hard",
            "ID_SOFT_CURRENCY" => "Soft",
            _ => serverCurrencyId,
        };
}
