namespace Tolvek.Core.Optional.LogSender;

/// <summary>Binds the service that uploads the log, and the log's settings; unless the host writes the log already, copies it into a file.</summary>
public sealed class LogSenderInstaller : InstallerComponent
{
    [Wired]
    internal SendLogSettings _settings = null!;

    /// <summary>Off where the host keeps the log in the settings' files itself, so that it is not written twice.</summary>
    public bool CopiesLog { get; init; } = true;

    public override void InstallBindings()
    {
        Container.BindInstance(_settings);
        if (CopiesLog)
            Container.BindAll<LogReceivedService>().FromInstance(new LogReceivedService(_settings.LogPath, _settings.BackupPath));
        Container.Bind<LogSenderService>().Eager();
    }
}
