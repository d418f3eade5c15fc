using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Quarrin.Server;

/// <summary>The log of a server that runs alone: one line for each entry on standard output, with its time in UTC and its level.</summary>
internal static class ServerLog
{
    public static ILoggerFactory Create(bool asJson) =>
        LoggerFactory.Create(logging =>
        {
            // The libraries' own entries below warnings repeat the call log, and some hold addresses of the payment page.
            logging
                .SetMinimumLevel(LogLevel.Information)
                .AddFilter("Microsoft", LogLevel.Warning)
                .AddFilter("Grpc", LogLevel.Warning);
            if (asJson)
                logging.AddJsonConsole(json =>
                {
                    json.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
                    json.UseUtcTimestamp = true;
                });
            else
                logging.AddSimpleConsole(text =>
                {
                    text.SingleLine = true;
                    text.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
                    text.UseUtcTimestamp = true;
                    text.ColorBehavior = LoggerColorBehavior.Disabled;
                });
        });
}
