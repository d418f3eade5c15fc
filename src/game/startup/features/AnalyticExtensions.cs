using Tolvek.Core.Analytics;

namespace Quarrin.Startup.Features;

public static class AnalyticExtensions
{
    /// <summary>Reports a detached piece of start-up work as started, then succeeded or failed; a failure goes no further.</summary>
    public static async Task ProcessAndSendAnalytics(this IStartUpAnalytics analytics, Task toAwait, string stageName)
    {
        try
        {
            analytics.Send(stageName + "_start_initialize");
            await toAwait;
            analytics.Send(stageName + "_succeeded");
        }
        catch (Exception)
        {
            analytics.Send(stageName + "_failed");
        }
    }
}
