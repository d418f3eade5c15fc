/*
 * Configures the consent SDK with the id from the settings and starts it with two callbacks. Run
 * does not wait for either of them: they write the ready status or the error flag into the shared
 * UserConsentContext, where CmpStep looks for them frame by frame.
 */
namespace Qorm;

/// <summary>Starts the consent-management SDK and goes on at once; its answer arrives later in the context.</summary>
public sealed class InitStep : BaseStep
{
    protected override async Task Run(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        // An empty id ends the step without an exception, so the flow goes on, but neither the
        // status nor the error flag gets set.
        if (settings.ConsentSdkSettingsId.Length == 0)
        {
            UserConsentManager.LogError("The consent SDK's settings id is missing in the User Consent Settings!");
            return;
        }
        LocalConsentSdk.Configure(
            new ConsentSdkOptions(
                settings.ConsentSdkSettingsId,
                StartTimeoutMs: 10000,
                RequestTimeoutMs: 10000,
                DebugMode: false,
                ConsentMediation: true,
                DisableSystemBackButton: true
            )
        );
        await Wait.NextFrame();
        LocalConsentSdk.Start(
            status =>
            {
                context.ConsentSdkReadyStatus = status;
                UserConsentManager.Log(
                    $"CMP ready: should collect {status.ShouldCollectConsent}, geolocation rules {status.GeolocationRuleSet}, "
                        + $"consents {status.Consents.Count}, country {status.CountryCode}, region {status.RegionCode}"
                );
            },
            message =>
            {
                UserConsentManager.LogWarning($"CMP failed to start: {message}");
                // Lets CmpStep stop waiting at once instead of running into its timeout.
                context.CmpInitializationError = true;
            }
        );
    }
}
