/*
 * Reports start-up stages and changes of focus as "technical" events through the analytics
 * service. The constructor works out whether this is the first launch and subscribes to the focus
 * events, which then go through the same Send as the stages. Dispose ends the subscriptions.
 */
using Tolvek.Core.Api.Features.AppEvents;
using Tolvek.Core.Optional.Analytics;

namespace Tolvek.Core.Analytics;

/// <summary>Reports each stage of start-up, and each change of focus, as a timed "technical" event.</summary>
public sealed class StartUpAnalytics : IStartUpAnalytics, IDisposable
{
    private const string DataKey = "FirstLaunch";

    private readonly IAnalyticsService _analytics;
    private readonly IApplicationFocusNotifier _appNotifier;

    public StartUpAnalytics(IAnalyticsService analytics, IApplicationFocusNotifier appNotifier)
    {
        (_analytics, _appNotifier) = (analytics, appNotifier);
        // Read before the marker is written, so it stays true for the whole first run and is false
        // from the next one on.
        IsFirstLaunch = !Preferences.Has(DataKey);
        if (IsFirstLaunch)
            Preferences.SetInt(DataKey, 1);

        _appNotifier.OnFocus += SendFocus;
        _appNotifier.OnUnfocus += SendUnfocus;
    }

    public bool IsFirstLaunch { get; }

    /// <summary>
    /// The time is taken here and not on delivery, so a stage that is buffered until analytics has
    /// started keeps its own time. It is rounded to four places: 1.23456 is sent as 1.2346.
    /// </summary>
    public void Send(string stageName) =>
        _analytics.SendEvent(
            "technical",
            new()
            {
                ["step_name"] = stageName,
                ["time"] = Math.Round(Clock.Elapsed.TotalSeconds, 4, MidpointRounding.AwayFromZero),
                ["first_start"] = IsFirstLaunch ? 1 : 0,
            },
            flush: true
        );

    public void Dispose()
    {
        // Without this the notifier would keep the object alive and go on sending through it.
        _appNotifier.OnFocus -= SendFocus;
        _appNotifier.OnUnfocus -= SendUnfocus;
    }

    private void SendFocus() => Send("focus");

    private void SendUnfocus() => Send("unfocus");
}
