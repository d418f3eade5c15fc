/*
 * Sends one "service_accept" event per call and asks for a flush with it. The result text is
 * passed on unchanged, so its form depends on the login service that calls.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Profile.Login;

/// <summary>Reports every sign-in attempt.</summary>
public sealed class AuthServiceAnalytics(IAnalyticsService analyticsService)
{
    public void ServiceAccept(string result, string service, string placement, string profileId) =>
        analyticsService.SendEvent(
            "service_accept",
            new()
            {
                ["result"] = result,
                ["service"] = service,
                ["placement"] = placement,
                ["profileId"] = profileId,
            },
            flush: true
        );
}
