/*
 * Registers the purchase classes with the container, so that IapServiceImpl can be given its
 * wrapper and two stores, and PlatformIapStore its analytics.
 */
using Quarrin.IapService.YooMoney;

namespace Quarrin.IapService;

/// <summary>Binds the in-app purchase service and its two stores.</summary>
public sealed class IapInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<IapAnalytics>();
        Container.BindAll<ServicesWrapper>();
        Container.BindAll<IapServiceImpl>();
        Container.BindAll<PlatformIapStore>();
        Container.BindAll<YooMoneyStore>();
        Container.BindAll<YooMoneyAnalytics>();
    }
}
