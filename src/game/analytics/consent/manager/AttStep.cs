namespace Qorm;

/// <summary>Asks for tracking permission where the platform has it; this one has none, so the step never runs.</summary>
public class AttStep : BaseStep
{
    /// <summary>Asks on demand rather than at start; not read where there is no tracking dialog.</summary>
    public bool OnDemand;

    public override bool IsStepReadyToDo(UserConsentContext context) => false;

    protected override Task Run(UserConsentSettings settings, UserConsentLocalization localization, UserConsentContext context)
    {
        UserConsentManager.Log($"ATT dialog is ignored on {Device.OperatingSystem}");
        return Task.CompletedTask;
    }
}

/// <summary>The tracking request with a check of its own first, which here always finds tracking allowed.</summary>
public sealed class PrewarmedAttStep : AttStep
{
    public ATTManagerAuthorizationStatus LastStatus { get; private set; }

    protected override async Task Run(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        if (!Prewarm(context))
        {
            UserConsentManager.Log("Prewarm returned false");
            return;
        }
        UserConsentManager.Log("ATT Step: open application settings");
        await base.Run(settings, localization, context);
        context.SetAttAnswered();
    }

    private bool Prewarm(UserConsentContext context)
    {
        var status = ATTManagerAuthorizationStatus.NotDetermined;
        UserConsentManager.Instance.CheckATTStatus(answer => status = answer);
        UserConsentManager.Log("ATT Step: get att status...");
        UserConsentManager.Log($"ATT Step: status received: {status}");
        LastStatus = status;
        switch (status)
        {
            case ATTManagerAuthorizationStatus.Authorised:
                UserConsentManager.Log("ATT Step: skip step!");
                UserConsentManager.Log("ATT Step: prewarm window skipped, since ATT is provided.");
                return false;
            case ATTManagerAuthorizationStatus.Denied when !context.AttEverAnswered:
                UserConsentManager.Log("ATT Step: skip step!");
                UserConsentManager.Log("ATT Step: prewarm window skipped, since ATT is forbidden on system level.");
                return false;
            default:
                UserConsentManager.Log("Fake prewarm");
                return true;
        }
    }
}

/// <summary>The answers of the tracking dialog.</summary>
public enum ATTManagerAuthorizationStatus
{
    NotDetermined = 0,
    Authorised = 1,
    Denied = 2,
    Restricted = 3,
}
