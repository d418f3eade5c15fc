namespace Quarrin.Profile;

/// <summary>The player feature without its switch, for developer cheats.</summary>
public interface IPlayerFeatureCheats
{
    Task AddExperience(int amount);
    Task UpdateLevel();
    Task<bool> HandleExperienceChange();
}
