namespace Quarrin.Drive;

/// <summary>Collects what the game logs, and knows which errors were not expected.</summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _allowed = [];

    public ErrorWatch() => Log.Written += Record;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return [.. _entries];
        }
    }

    /// <summary>Each unexpected error once, with the first lines of its stack that lie in our own code.</summary>
    public IReadOnlyList<string> Unexpected =>
        [
            .. Entries
                .Where(entry => entry.Type is LogType.Error or LogType.Exception && !_allowed.Any(entry.Message.Contains))
                .DistinctBy(entry => entry.Message)
                .Select(Describe),
        ];

    /// <summary>Errors that contain this text no longer count, whether they came before or come later.</summary>
    public void Allow(string text) => _allowed.Add(text);

    public bool Contains(string text) => Entries.Any(entry => entry.Message.Contains(text));

    public void Dispose() => Log.Written -= Record;

    private static string Describe(LogEntry entry) =>
        string.Join(
            '\n',
            entry
                .StackTrace.Split('\n')
                .Where(line => line.Contains("--->") || (line.Contains(":line") && !line.Contains("Log.cs")))
                .Take(8)
                .Prepend(entry.Message)
        );

    private void Record(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }
}
