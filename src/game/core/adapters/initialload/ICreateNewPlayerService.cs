namespace Quarrin.Adapters.Core;

/// <summary>Makes the profile of a player who has no save.</summary>
public interface ICreateNewPlayerService
{
    /// <summary>Fills the profile from the initial configuration. Applying and saving it is up to the caller.</summary>
    Task Create();

    /// <summary>Writes a whole profile text to the device, marked with the newest version.</summary>
    void Create(string rawData);
}
