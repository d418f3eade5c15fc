namespace Quarrin.Analytics.Consent;

/// <summary>The consent manager: it stores the player's answers and runs its steps, the game's wrappers among them.</summary>
public interface IConsentManager
{
    bool NeedShowCmpButton { get; }
    bool GdprConsent { get; }

    /// <summary>Runs the start flow's steps in turn; exactly one of the callbacks is called when it ends.</summary>
    void StartFlow(Action onFinished, Action<Exception> onFailed);

    Task ShowGdprWindow(bool fromSettings, string? languageCode);

    Task ShowCmpFromSettings();

    /// <summary>Hands over the game's wrappers of the GDPR, CMP and tracking steps, which then run inside the start flow.</summary>
    void WrapSteps(ConsentStep gdpr, ConsentStep cmp, ConsentStep att);
}

/// <summary>A step of the manager's start flow that the game wraps: the manager hands over its own work for the step.</summary>
public abstract class ConsentStep
{
    /// <summary>True while the step runs in the start-up flow rather than from the settings.</summary>
    public bool UseStartAppFlow { get; set; }

    public abstract Task DoStep(Func<Task> managerStep);
}
