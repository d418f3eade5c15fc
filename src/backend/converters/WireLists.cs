using Google.Protobuf.Collections;
using Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Reads the wire's lists of attributes and amounts.</summary>
internal static class WireLists
{
    public const string IconKey = "icon";

    /// <summary>Throws when a key comes twice.</summary>
    public static Dictionary<string, string> ToMap(this RepeatedField<DtoKeyValue> attributes) =>
        attributes.ToDictionary(entry => entry.Key, entry => entry.Value);

    public static string Icon(this RepeatedField<DtoKeyValue> attributes) => attributes.ToMap().GetValueOrDefault(IconKey, "");

    public static string? FirstValue(this RepeatedField<DtoKeyValue> attributes, string key) =>
        attributes.FirstOrDefault(entry => entry.Key == key)?.Value;

    /// <summary>Amounts by wallet id, cut to their low 32 bits. Throws when an id comes twice.</summary>
    public static Dictionary<string, int> ToAmounts(this RepeatedField<DtoCurrency> currencies) =>
        currencies.ToDictionary(
            currency => CurrenciesIdConverter.ToClientCurrency(currency.CurrencyId),
            currency => unchecked((int)currency.Count)
        );
}
