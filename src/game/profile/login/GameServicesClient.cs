namespace Quarrin.Profile.Login;

public enum SignInStatus
{
    Success,
    Canceled,
    InternalError,
}

/// <summary>
/// The desktop's game services: it always answers. The player counts as signed in once they have signed in from the settings,
/// which is remembered; the player id is random for each data folder, so players who share a server never share a profile.
/// </summary>
public sealed class GameServicesClient
{
    private const string SignedInKey = "game_services_signed_in";
    private const string PlayerIdKey = "game_services_player_id";

    public bool IsActivated { get; private set; }

    /// <summary>Empty while nobody is signed in.</summary>
    public string PlayerId => Preferences.GetInt(SignedInKey) == 1 ? ProtectedStorage.GetOrCreateToken(PlayerIdKey) : "";

    public void Activate() => IsActivated = true;

    public void Authenticate(Action<SignInStatus> callback) =>
        callback(Preferences.GetInt(SignedInKey) == 1 ? SignInStatus.Success : SignInStatus.Canceled);

    public void ManuallyAuthenticate(Action<SignInStatus> callback)
    {
        Preferences.SetInt(SignedInKey, 1);
        Preferences.Flush();
        callback(SignInStatus.Success);
    }
}
