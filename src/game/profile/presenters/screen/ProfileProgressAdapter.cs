using Quarrin.Adapters.Profile;

namespace Quarrin.Presenters.Profile.Screen;

public interface IProfileProgressAdapter
{
    IProfileProgressModel GetProfileProgressModel();
    IProfileProgressModel GetProfileProgressModel(int level, int experience);
}

/// <summary>The progress of the player, or of any level and experience, for the profile screens.</summary>
public sealed class ProfileProgressAdapter(IPlayerDataProvider playerDataProvider) : IProfileProgressAdapter
{
    public IProfileProgressModel GetProfileProgressModel() => playerDataProvider.GetProfileProgressModel();

    public IProfileProgressModel GetProfileProgressModel(int level, int experience) =>
        playerDataProvider.GetProfileProgressModel(level, experience);
}
