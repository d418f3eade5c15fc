/*
 * Supplies the rate-us part of the installer by binding RateUsAdapter.
 */
using Quarrin.Adapters.RateUs;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindRateUs() => Container.BindAll<RateUsAdapter>();
}
