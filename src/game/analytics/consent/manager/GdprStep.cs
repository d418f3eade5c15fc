/*
 * Opens the manager's GDPR window in the start flow unless the preferences already hold an answer.
 * The step completes only when the player accepts, so the steps after it in the flow wait as well.
 */
namespace Qorm;

/// <summary>Shows the maker's own consent window once, until it has been accepted.</summary>
public class GdprStep : BaseStep
{
    protected override async Task Run(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        UserConsentManager.Log("Gdpr step started");
        if (context.GdprEverAnswered)
        {
            UserConsentManager.Log("Found GDPR consent, skip the step.");
            return;
        }
        UserConsentManager.Log("No GDPR consent is stored, the own dialog starts.");
        context.IsGdprShownThisTime = true;
        await UserConsentManager.Instance.ShowGdprWindow(fromSettings: false, languageCode: null);
    }
}
