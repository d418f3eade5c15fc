namespace Tolvek.Core.Optional.LogSender;

/// <summary>Starts copying the log into a file and binds the service that uploads it.</summary>
public sealed class LogSenderInstaller : InstallerComponent
{
    [Wired]
    internal SendLogSettings _settings = null!;

    public override void InstallBindings()
    {
        Container.BindAll<LogReceivedService>().FromInstance(new LogReceivedService(_settings.LogPath, _settings.BackupPath));
        Container.Bind<LogSenderService>().Eager();
    }
}
