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

    /// <summary>
    /// Puts the experience to use: at the top level it is reset, otherwise the level rises as far as it allows. Answers the
    /// completed levels, none where the experience falls short of the level's row or the level is the top one.
    /// </summary>
    Task<IReadOnlyList<int>> ApplyExperience();
    Task AddExperience(int amount);
}
