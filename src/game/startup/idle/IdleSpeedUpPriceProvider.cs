using Quarrin.Adapters.Expansion;
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Stands in for the clan event's speed-up price until that event is built, so that the boost prices of factories and trains
/// fall while their confirmation is open. It prices a time left as the event's would.
/// </summary>
public sealed class IdleSpeedUpPriceProvider(IConfigService configService) : IExpansionDeliverySpeedUpPriceProvider
{
    public (string Currency, int Amount) GetSpeedUpPrice(TimeSpan timeLeft) =>
        (Constants.Currencies.Hard, configService.GetBoostPrice((float)timeLeft.TotalSeconds));
}
