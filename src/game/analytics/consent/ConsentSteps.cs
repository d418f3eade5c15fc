/*
 * Brackets the consent manager's work for a step with analytics events. A wrapper receives that
 * work as a delegate, sends its opening events, awaits the delegate and then sends the closing
 * ones, so the manager's part runs in between. The start-up service is used only while
 * UseStartAppFlow is true. An exception from the delegate leaves DoStep at once, without the
 * closing events.
 */
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.ConsentFlowService;

/// <summary>Reports the privacy window around the manager's own step.</summary>
public sealed class CustomGdprStep(IAnalyticsService analyticsService, IStartUpAnalytics startUpAnalytics)
    : Analytics.Consent.ConsentStep
{
    public override async Task DoStep(Func<Task> managerStep)
    {
        // Kept in a local so that both pop_up events carry the same show_reason, even if
        // UseStartAppFlow changes during the wait.
        var reason = UseStartAppFlow ? "first_launch" : "settings_window";
        Popup(reason, "show");
        analyticsService.SendEvent("gdpr_window", new() { ["window_id"] = "orvane_gdpr" }, flush: true);
        if (UseStartAppFlow)
            startUpAnalytics.Send("gdpr_shown");
        // Inside the manager this is GdprStep's own work, which ends at once when an answer is
        // stored and otherwise when the player accepts.
        await managerStep();
        Popup(reason, "accept");
        if (UseStartAppFlow)
        {
            startUpAnalytics.Send("gdpr_accepted");
            startUpAnalytics.Send("gdpr_closed");
        }
    }

    private void Popup(string reason, string result) =>
        analyticsService.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = "privacy_policy",
                ["show_reason"] = reason,
                ["result"] = result,
            },
            flush: true
        );
}

/// <summary>Reports the consent-management layer around the manager's own step.</summary>
public sealed class CustomCmpStep(IAnalyticsService analyticsService, IStartUpAnalytics startUpAnalytics)
    : Analytics.Consent.ConsentStep
{
    public override async Task DoStep(Func<Task> managerStep)
    {
        analyticsService.SendEvent("gdpr_window", new() { ["window_id"] = "cmp_gdpr" }, flush: true);
        if (UseStartAppFlow)
            startUpAnalytics.Send("cmp_shown");
        await managerStep();
        // The flag is read afresh after the wait, so its value at this moment decides.
        if (UseStartAppFlow)
            startUpAnalytics.Send("cmp_closed");
    }
}

/// <summary>Reports the tracking request around the manager's own step, which this platform skips.</summary>
public sealed class CustomAttStep(IAnalyticsService analyticsService, IStartUpAnalytics startUpAnalytics)
    : Analytics.Consent.ConsentStep
{
    public override async Task DoStep(Func<Task> managerStep)
    {
        analyticsService.SendEvent("gdpr_window", new() { ["window_id"] = "att_gdpr" }, flush: true);
        if (UseStartAppFlow)
            startUpAnalytics.Send("att_shown");
        await managerStep();
        if (UseStartAppFlow)
            startUpAnalytics.Send("att_closed");
    }
}
