namespace Orvane.Application.Identity;

/// <summary>
/// Stands in for the identifier service that a desktop lacks. The value gets logged, so it is a random one of its own and never
/// the device's id, which signs the player in.
/// </summary>
internal sealed class InstallationId : IAppIdProvider
{
    private const string Key = "installation_id";

    public static string Value
    {
        get
        {
            if (!Preferences.Has(Key))
                Preferences.SetString(Key, Guid.NewGuid().ToString());
            return Preferences.GetString(Key);
        }
    }

    public void GetAppId(Action<string?> onSuccess, Action<string?> onError) => onSuccess(Value);
}
