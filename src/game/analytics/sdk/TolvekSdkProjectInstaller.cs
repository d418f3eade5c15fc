using Tolvek.Sdk;

namespace TolvekSdkPackage;

/// <summary>Makes the SDK wrappers consumers of the analytics service, for the whole process.</summary>
public sealed class TolvekSdkProjectInstaller : InstallerComponent
{
    [Wired]
    internal SdkRoot? sdkRoot;

    public override void InstallBindings()
    {
        AnalyticsSdkActivator.Activate();
        if (sdkRoot is not null)
            Container.BindInstance(sdkRoot.SocialSdkService);
        Container.BindAll<AnalyticsSdkWrapper>();
        Container.BindAll<CrashReportSdkWrapper>();
        Container.BindAll<AttributionSdkWrapper>();
    }
}
