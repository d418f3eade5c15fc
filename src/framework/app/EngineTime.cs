using System.Runtime.CompilerServices;
using ZezUza.Utils;

namespace Tolvek.Core;

/// <summary>Makes the timestamps and timers of the reactive library, which knows no engine, follow the engine's clock.</summary>
internal sealed class EngineTime : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => Clock.Provider.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => Clock.Provider.GetUtcNow();

    [ModuleInitializer]
    internal static void Install() => TimeSource.Provider = new EngineTime();
}
