/*
 * Leaves the binding of the rate-us prompt to RateUsPresentersInstaller.
 */
using Quarrin.Presenters.RateUs;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindRateUs() => Container.Install<RateUsPresentersInstaller>();
}
