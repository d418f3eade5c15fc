using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Core;

/// <summary>The game clock, for the adapter layer.</summary>
public interface IGlobalTimeDataProvider
{
    DateTime Now { get; }
}

public interface IGlobalTimeChangeDataProvider
{
    CustomEvent DayChanged { get; }
}
