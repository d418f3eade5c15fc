namespace Quarrin.Adapters.Profile;

/// <summary>Saves the profile on the device and then, when the player is known there, on the server.</summary>
public interface ISaveProfileUseCase
{
    /// <summary>Hands the profile to the file writer before it returns, and does not wait for the server.</summary>
    void Save();
    Task SaveAsync();
    Task Save(string source);
}
