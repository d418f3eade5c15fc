/*
 * Forwards the driver counts from the provider, reading them afresh at each call.
 */
namespace Quarrin.Adapters.Trains;

public interface IDriversAdapter
{
    bool IsAllDriversBusy { get; }
    int MaxDriversCount { get; }
    int FreeDriversCount { get; }
    int BusyDriversCount { get; }
}

/// <summary>The driver counts, for presenters and view models.</summary>
public sealed class DriversAdapter(IDriversProvider drivers) : IDriversAdapter
{
    /// <summary>
    /// Judged by the free count alone, so having no drivers at all also counts as all busy.
    /// </summary>
    public bool IsAllDriversBusy => drivers.FreeDriversCount < 1;
    public int MaxDriversCount => drivers.MaxDriverCount;
    public int FreeDriversCount => drivers.FreeDriversCount;
    public int BusyDriversCount => drivers.BusyDriversCount;
}
