namespace Quarrin.Profile.Login;

/// <summary>The social network's sign-in on the desktop, which always answers; nothing leaves the machine.</summary>
public sealed class SocialSdk
{
    public bool IsInitialized => true;
    public bool IsLoggedIn { get; private set; }

    /// <summary>The application's client token, a setting; empty unless one is configured.</summary>
    public string ClientToken { get; set; } = "";

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string> callback)
    {
        IsLoggedIn = true;
        callback("{\"granted_permissions\":\"" + string.Join(",", permissions) + "\"}");
    }

    public void LogOut() => IsLoggedIn = false;
}
