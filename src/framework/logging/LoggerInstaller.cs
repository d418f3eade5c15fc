namespace Tolvek.Core;

/// <summary>Binds the global log level, the logger creator and the framework's own tags.</summary>
public sealed class LoggerInstaller : Installer
{
    private static readonly string[] Tags =
    [
        "ADS",
        "DataSaver",
        "ConfigManager",
        "LocalizationManager",
        "UiManager",
        "Analytics",
        "CMD",
        "Reconnection",
    ];

    /// <summary>Without the debug level by default, at which every save logs the whole profile.</summary>
    public LogLevel GlobalLogLevel { get; set; } = LogLevelExtensions.AllButDebug;

    public override void InstallBindings()
    {
        Container.BindInstance(GlobalLogLevel);
        Container.BindAll<LoggerCreator>();
        var creator = Container.Resolve<LoggerCreator>();
        foreach (var tag in Tags)
            creator.CreateLogger(tag);
    }
}
