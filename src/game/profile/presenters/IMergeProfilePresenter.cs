namespace Quarrin.Presenters.Profile;

/// <summary>Lets the player choose between the device's and the server's profile.</summary>
public interface IMergeProfilePresenter
{
    /// <returns>The text of the profile that the player chose.</returns>
    Task<string> Show(string localProfile, string remoteProfile);
}
