namespace Quarrin.Desktop.Hosting;

/// <summary>Writes the engine's log to the data folder. A full file becomes the one older file, so the two never outgrow twice the limit.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly long _limit;
    private StreamWriter? _writer;

    public LogFile(string folder, long limit = 2 << 20)
    {
        (_path, _limit) = (Path.Combine(folder, FileName), limit);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
            Attempt(Close);
    }

    private void Write(LogEntry entry)
    {
        lock (_gate)
            Attempt(() => Append(entry));
    }

    private void Append(LogEntry entry)
    {
        _writer ??= new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        _writer.WriteLine($"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Type}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
        if (_writer.BaseStream.Position < _limit)
            return;
        Close();
        File.Move(_path, Path.ChangeExtension(_path, ".old.log"), overwrite: true);
    }

    private void Close()
    {
        using var writer = _writer;
        _writer = null;
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game, and there is nowhere left to report it.
        }
    }
}
