using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Quarrin.Server;

/// <summary>
/// The log of a server that runs alone: one line for each entry with its time in UTC and its level, on standard output, and
/// the entries that stop the server on standard error. The levels follow the usual settings of the environment, as
/// Logging__LogLevel__Default=Warning or Logging__LogLevel__Quarrin.Server.CallLog=Warning, and then the command line's level.
/// </summary>
internal static class ServerLog
{
    public const string Levels = "trace|debug|information|warning|error|critical|none";

    public static ILoggerFactory Create(bool asJson, LogLevel? level)
    {
        var settings = new ConfigurationBuilder().AddEnvironmentVariables().Build().GetSection("Logging");
        return LoggerFactory.Create(logging =>
        {
            // The libraries' own entries below warnings repeat the call log, and some hold addresses of the payment page.
            logging
                .SetMinimumLevel(LogLevel.Information)
                .AddFilter("Microsoft", LogLevel.Warning)
                .AddFilter("Grpc", LogLevel.Warning)
                // The health checks' own line for each unhealthy probe repeats what the server tells once of its database.
                .AddFilter("Microsoft.Extensions.Diagnostics.HealthChecks", LogLevel.Critical)
                .AddConfiguration(settings);
            if (level is { } chosen)
                logging.AddFilter((string?)null, chosen);
            logging.Services.Configure<ConsoleLoggerOptions>(console => console.LogToStandardErrorThreshold = LogLevel.Critical);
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

    /// <summary>A level by its name in <see cref="Levels"/>, in any case.</summary>
    public static bool TryParse(string name, out LogLevel level) =>
        Levels.Split('|').Contains(name, StringComparer.OrdinalIgnoreCase) & Enum.TryParse(name, ignoreCase: true, out level);
}
