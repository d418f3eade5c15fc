using Quarrin.Adapters.Core;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Core;

/// <summary>Hands the game clock to the adapter layer.</summary>
public sealed class GlobalTimeDataProvider(IGlobalTime globalTime) : IGlobalTimeDataProvider
{
    public DateTime Now => globalTime.Now;
}
