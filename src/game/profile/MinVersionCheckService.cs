using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile;

/// <summary>Refuses an application older than the configured minimum.</summary>
public sealed class MinVersionCheckService(IConfigService configService)
{
    public const string VersionConfigId = "MinAppVersion";
    public const string FirstAvailableVersion = "0.1.0";

    /// <summary>The installed application's version; a setting so that a test can pose as another build.</summary>
    public string ApplicationVersion { get; set; } = Application.Version;

    /// <summary>A version that is not two to four points-separated numbers fails with the parse error.</summary>
    public bool CheckMinAppVersion()
    {
        var minimum = Version.Parse(configService.GetString(VersionConfigId, FirstAvailableVersion));
        var current = Version.Parse(ApplicationVersion);
        Log.Info($"Check min app version - min version: {minimum}; current app version: {current}");
        return current >= minimum;
    }
}
