using System.Text;

namespace Tolvek.Core.Optional.LogSender;

/// <summary>Copies the engine log into a file. The file of the previous run, or one that grew too large, becomes the backup.</summary>
public sealed class LogReceivedService : IDisposable
{
    internal const int MaxFileBytes = 16 << 20;

    private readonly Lock _lock = new();
    private readonly string _logPath;
    private readonly string _backupPath;
    private long _written;

    public LogReceivedService(string logPath, string backupPath)
    {
        (_logPath, _backupPath) = (logPath, backupPath);
        Rotate();
        Log.Written += Append;
    }

    public void Dispose() => Log.Written -= Append;

    private void Append(LogEntry entry)
    {
        var type = entry.Type == LogType.Info ? "Log" : entry.Type.ToString();
        var bytes = Encoding.UTF8.GetBytes($"Type: {type}\nmessage:{entry.Message}\nstackTrace:{entry.StackTrace}\n");
        lock (_lock)
        {
            try
            {
                if (_written >= MaxFileBytes)
                    Rotate();
                File.AppendAllBytes(_logPath, bytes);
                _written += bytes.Length;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk must not fail whoever wrote the line, and there is no log left to tell.
            }
        }
    }

    private void Rotate()
    {
        if (File.Exists(_logPath))
            File.Move(_logPath, _backupPath, overwrite: true);
        _written = 0;
    }
}
