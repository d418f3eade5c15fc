/*
 * Reopens the SDK's first layer and stores the new answer. A static flag admits one run at a time,
 * and a further call logs a line and completes without waiting for the open layer.
 */
namespace Qorm;

/// <summary>Shows the SDK's consent layer again from the settings, one at a time.</summary>
public sealed class SettingsCmpStep : BaseStep
{
    private static bool _isShowing;

    static SettingsCmpStep() => EngineHost.Stopped += () => _isShowing = false;

    /// <summary>
    /// DoStep does not consult this condition; it is up to the caller.
    /// </summary>
    public override bool IsStepReadyToDo(UserConsentContext context) => context.ConsentSdkReadyStatus is { Consents.Count: > 0 };

    protected override async Task Run(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        if (_isShowing)
        {
            UserConsentManager.Log("Another instance of settings is showing, or preparing to show!");
            return;
        }
        _isShowing = true;
        try
        {
            UserConsentManager.Log("Show CMP not from start flow!");
            var consents = await UserConsentManager.ShowFirstLayer();
            UserConsentManager.ApplyConsent(context, consents);
        }
        finally
        {
            // Cleared on failure too, or one failed layer would block later ones.
            _isShowing = false;
        }
    }
}
