using Tolvek.Core.Api.Features.Settings;

namespace Tolvek.Core.Optional.LogSender;

/// <summary>Where the developer log is kept, and where it may be uploaded to.</summary>
public sealed class SendLogSettings : AssetSettings
{
    /// <summary>The upload address, of the form "http://host:8080/put/". While it is empty nothing is sent.</summary>
    public string URL { get; init; } = "";
    public string LogFile { get; init; } = "Log.txt";
    public string BackupFile { get; init; } = "LogBackup.txt";
    public string ProductionEnvironment { get; init; } = "production";
    public string DevelopmentEnvironment { get; init; } = "dev";

    public string LogPath => GetFullPath(LogFile);
    public string BackupPath => GetFullPath(BackupFile);

    public string GetFullPath(string name) => Path.Combine(Application.DataFolder, name);

    public string GetEnvironment() => DevelopmentEnvironment;
}
