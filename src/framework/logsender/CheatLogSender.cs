/*
 * Starts uploads of the current or the backup log from cheat buttons; the task is handed to
 * Forget, so the methods return without waiting for the upload to finish.
 */
using Tolvek.Core.Cheats.Api;

namespace Tolvek.Core.Optional.LogSender;

/// <summary>Offers the log upload on the cheat screen.</summary>
[CheatClass("Log Sender")]
public sealed class CheatLogSender(LogSenderService logSender, SendLogSettings settings)
{
    [CheatMethod("Send Current Log", CheatMethodTypes.Operation)]
    public void SendCurrentLog() => logSender.Send(settings.LogPath).Forget();

    [CheatMethod("Send Backup Log", CheatMethodTypes.Operation)]
    public void SendBackupLog() => logSender.Send(settings.BackupPath).Forget();
}
