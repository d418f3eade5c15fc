/*
 * Turns each step of the payment exchange into one "technical" analytics event. The public methods
 * supply the fields of their kind of step, and Send adds those common to all before it flushes.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.IapService.YooMoney;

/// <summary>Reports each backend request of the pay-in store and its outcome.</summary>
public sealed class YooMoneyAnalytics(IAnalyticsService analytics)
{
    public void TrackStartInitialization() => Send("start_initialization", []);

    public void TrackRequest(string action) => Send(action, new() { ["type"] = "request" });

    public void TrackResponseSuccess(string action) => SendResponse(action, "Success", "");

    public void TrackResponseError(string action, string error) => SendResponse(action, "Error", error);

    private void SendResponse(string action, string reason, string error) =>
        Send(
            action,
            new()
            {
                ["type"] = "response",
                ["reason"] = reason,
                ["error"] = error,
            }
        );

    private void Send(string action, Dictionary<string, object> args)
    {
        // Written into the caller's dictionary, so each event needs a fresh one, and a caller's
        // own "action", "step_name" or "time" would be overwritten.
        args["action"] = action;
        args["step_name"] = "yoomoney";
        args["time"] = Math.Round((double)Clock.RealTime, 4, MidpointRounding.AwayFromZero);
        analytics.SendEvent("technical", args, flush: true);
    }
}
