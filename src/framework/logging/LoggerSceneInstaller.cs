namespace Tolvek.Core;

/// <summary>Runs the <see cref="LoggerInstaller"/> in the context on which it stands.</summary>
public sealed class LoggerSceneInstaller : InstallerComponent
{
    [Wired]
    internal bool useLogger;

    [Wired]
    internal LogLevel logLevel = LogLevelExtensions.AllButDebug;

    public override void InstallBindings()
    {
        if (!useLogger)
            return;

        var installer = Container.Create<LoggerInstaller>();
        installer.GlobalLogLevel = logLevel;
        installer.InstallBindings();
    }
}
