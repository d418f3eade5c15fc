namespace Tolvek.Core.Optional.Quality;

/// <summary>Knows which quality level suits this device when the player has chosen none.</summary>
public interface ITechnicalService
{
    /// <summary>The index of the engine's quality level to use by default.</summary>
    int GetDefaultDeviceQualityLevel();
}
