/*
 * Turns the pairs of a price cell into amounts, an ad placement, a store product and timers.
 * PostParse does this against the table of all rows and needs parsedData to be filled first; a
 * builder sets the parts directly instead. An unknown key or an unreadable amount throws, so a bad
 * price ends the parse.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Impl;

/// <summary>A price, read from a row's cell or made by a <see cref="Builders.PaymentDataBuilder"/>.</summary>
public class PaymentDataImpl : AmountsAndTimers, IPaymentData
{
    [JsonIgnore]
    public string? Ads { get; private set; }

    [JsonIgnore]
    public string? InAppProductId { get; private set; }

    public void SetAds(string? placement) => Ads = placement;

    public void SetInApp(string? productId) => InAppProductId = productId;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Init();
        foreach (var (key, value) in parsedData)
        {
            // Row ids are tried before the keywords, so a row whose id is "ads" would be taken as
            // a priced item here and never reach the branch below.
            if (allEntities.TryGetValue(key, out var row))
            {
                if (row is not (CurrencyConfig or ResourceConfig))
                    throw new ArgumentException($"Unknown price config type {key}");
                AddCountable(
                    key,
                    RowCompletion.TryParseInt(value, out var amount)
                        ? amount
                        : throw new ArgumentException($"Can't parse {key}:{value}")
                );
            }
            else if (key == "ads")
                Ads = value;
            else if (key == "inApp")
                InAppProductId =
                    allEntities.GetValueOrDefault(value) is InAppConfig
                        ? value
                        : throw new ArgumentException($"Unknown In App id {value}");
            else if (!TryAddTimer(key, value))
                throw new ArgumentException($"Unknown price type {key}");
        }
    }
}
