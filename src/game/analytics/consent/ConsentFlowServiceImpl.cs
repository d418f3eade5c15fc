/*
 * Connects the consent manager to the ads' consent flag. ShowOnStart switches the three custom
 * steps to start-up mode, hands them to the manager and turns its callbacks into one task. The two
 * settings buttons switch the same step objects out of that mode before opening a window.
 */
using Quarrin.Ads;
using Quarrin.Analytics.Consent;
using Quarrin.ViewLayer.PresentersLayer.ConsentFlow;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.ConsentFlowService;

/// <summary>Runs the consent manager's start flow once per process, and reopens its windows from the settings.</summary>
public sealed class ConsentFlowServiceImpl(
    IConsentManager manager,
    CustomGdprStep customGdprStep,
    CustomCmpStep customCmpStep,
    CustomAttStep customAttStep
) : IConsentFlowService
{
    public bool NeedShowCmpButton => manager.NeedShowCmpButton;

    /// <summary>A failed step fails the task, like any other failed step of start-up, so that the boot never waits for ever.</summary>
    public Task ShowOnStart()
    {
        var completion = new TaskCompletionSource<bool>();
        SetStartAppFlow(true);
        manager.WrapSteps(customGdprStep, customCmpStep, customAttStep);
        // Try variants are used in both callbacks, so a second answer from the manager is ignored
        // instead of throwing.
        manager.StartFlow(
            () =>
            {
                // Stored before the task completes, so that whoever awaits the flow already finds
                // the flag set.
                AdMediationConsent.HasUserConsent = manager.GdprConsent;
                completion.TrySetResult(true);
            },
            failure => completion.TrySetException(failure)
        );
        return completion.Task;
    }

    public Task ShowGdprButton()
    {
        SetStartAppFlow(false);
        return manager.ShowGdprWindow(fromSettings: true, languageCode: null);
    }

    public Task ShowCmpButton()
    {
        SetStartAppFlow(false);
        return manager.ShowCmpFromSettings();
    }

    private void SetStartAppFlow(bool on) =>
        (customGdprStep.UseStartAppFlow, customCmpStep.UseStartAppFlow, customAttStep.UseStartAppFlow) = (on, on, on);
}

public sealed class ConsentFlowInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<ConsentFlowServiceImpl>();
        // The service's constructor asks for the steps by their concrete types, so each has its
        // own binding.
        container.Bind<CustomGdprStep>().For<ConsentFlowServiceImpl>();
        container.Bind<CustomCmpStep>().For<ConsentFlowServiceImpl>();
        container.Bind<CustomAttStep>().For<ConsentFlowServiceImpl>();
    }
}
