namespace Quarrin.Model.Interfaces;

/// <summary>Stores the player's sound and music switches.</summary>
public interface ISoundController
{
    Task SetupAudioAsync(bool isSoundDisabled, bool isMusicDisabled);
}
