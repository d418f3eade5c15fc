namespace Quarrin.Adapters.Trains;

/// <summary>Counts the player's drivers and those of them who are out on a job.</summary>
public interface IDriversProvider
{
    int MaxDriverCount { get; }
    int BusyDriversCount { get; }
    int FreeDriversCount { get; }
    bool CanDrive(string locomotiveItemId);
}
