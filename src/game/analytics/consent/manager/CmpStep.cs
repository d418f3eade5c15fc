/*
 * Waits for the outcome of the SDK start that InitStep began, polling once a frame, and then picks
 * one way to end. It leaves on a timeout, an SDK error or a missing status, grants the analytics
 * consents where no layer is needed, applies consents that the SDK already has, or shows the layer
 * and applies the answer.
 */
namespace Qorm;

/// <summary>Waits for the consent-management SDK and shows its consent layer to players in the countries that need it.</summary>
public class CmpStep : BaseStep
{
    public const float MaxTimeWaitingCmp = 20.0f;

    /// <summary>
    /// Reset at the start of a run, because the step object outlives it.
    /// </summary>
    private float _waitingTime;

    protected override async Task Run(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        UserConsentManager.Log("CMP step started, waiting for the SDK.");
        _waitingTime = 0;
        while (!LocalConsentSdk.IsInitialized && !context.CmpInitializationError)
        {
            await Wait.NextFrame();
            _waitingTime += Clock.UnscaledDeltaTime;
            // The limit itself still passes: with frames of 0.5 the sum is exactly 20 after 40
            // frames, and the 41st ends the wait.
            if (_waitingTime > MaxTimeWaitingCmp)
            {
                UserConsentManager.Log("CMP step skipped because of timeout. Probably poor internet connection.");
                return;
            }
        }
        if (context.CmpInitializationError)
        {
            UserConsentManager.Log("CMP step skipped because the SDK failed to start.");
            return;
        }
        if (context.ConsentSdkReadyStatus is not { } status)
        {
            UserConsentManager.Log("CMP ready status not gained!");
            return;
        }
        UserConsentManager.Log(
            $"Waiting for init is complete. Should collect consent {status.ShouldCollectConsent} geo is {status.CountryCode}"
        );
        // A stored CMP mark overrides the country list, so a player who has answered before is not
        // skipped after moving to an unlisted country.
        if (!context.CmpEverShown && !settings.IsCmpCountry(status.CountryCode))
        {
            UserConsentManager.Log("Skip CMP step! User region is not in CMP regions: " + status.CountryCode);
            await Wait.Seconds(0.5);
            UserConsentManager.Log("Analytics consents are set anyway.");
            TolvekSdkPackage.Local.LocalCrashReportSdk.GrantAllConsents();
            return;
        }
        if (!status.ShouldCollectConsent)
        {
            UserConsentManager.ApplyConsent(context, status.Consents);
            return;
        }
        context.IsCmpShownThisTime = true;
        var consents = await UserConsentManager.ShowFirstLayer();
        UserConsentManager.ApplyConsent(context, consents);
    }
}
