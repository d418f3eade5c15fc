using Quarrin.Model;

namespace Quarrin.Adapters.Profile;

/// <summary>Reads and changes the player's experience and level.</summary>
public interface IPlayerDataProvider
{
    int Experience { get; }
    int Level { get; }
    IPlayerLevelConfig GetLevelConfig(int level);
    IProfileProgressModel GetProfileProgressModel();
    IProfileProgressModel GetProfileProgressModel(int level, int experience);
    Task ResetExperience();

    /// <summary>Raises the level as far as the experience allows, and answers the completed levels.</summary>
    Task<IEnumerable<int>> UpdatePlayerLevel();
    Task AddExperience(int amount);
}
