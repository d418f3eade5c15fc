using Quarrin.Analytics.Consent;

namespace Qorm;

/// <summary>One step of the consent flow. The game may wrap a step to report around the manager's own work.</summary>
public abstract class BaseStep
{
    /// <summary>The game's wrapper, which is handed the step's own work and runs it in between its reports.</summary>
    public ConsentStep? Wrapper { get; set; }

    public virtual bool IsStepReadyToDo(UserConsentContext context) => true;

    public Task DoStep(UserConsentSettings settings, UserConsentLocalization localization, UserConsentContext context) =>
        Wrapper is { } wrapper
            ? wrapper.DoStep(() => Run(settings, localization, context))
            : Run(settings, localization, context);

    protected abstract Task Run(UserConsentSettings settings, UserConsentLocalization localization, UserConsentContext context);
}
