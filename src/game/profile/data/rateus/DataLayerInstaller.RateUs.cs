/*
 * Registers the rate-us gateway, the log-only store review and the native review request.
 */
using Quarrin.Data.RateUs;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindRateUs()
    {
        Container.BindAll<RateUsGateway>();
        Container.BindAll<NoStoreReview>();
        Container.BindAll<NativeRateUs>();
    }
}
