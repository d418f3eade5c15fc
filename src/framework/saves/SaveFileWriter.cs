using System.Text;

namespace Tolvek.Core.DataSaver;

/// <summary>
/// The one writer of the save files. It works in the background, in the order asked, and wherever the process dies, each file is
/// either its old self or its new one.
/// </summary>
public static class SaveFileWriter
{
    private static readonly Lock Gate = new();
    private static Task<bool> _last = Task.FromResult(true);
    private static volatile bool _saveFails;
    private static volatile int _failureRuns;

    static SaveFileWriter() => EngineHost.Stopped += () => (_saveFails, _failureRuns) = (false, 0);

    /// <summary>Whether the last save that was written failed to reach the disk: the player's progress is not kept.</summary>
    public static bool SaveFails => _saveFails;

    /// <summary>Counts the runs of failed saves, each ended by a save that succeeds, so that a reader who looks now and then misses none.</summary>
    public static int FailureRuns => _failureRuns;

    /// <summary>Blocks until everything asked for so far is on disk or has failed. The host calls it before it exits.</summary>
    /// <returns>Whether the last job succeeded.</returns>
    public static bool WaitUntilIdle() => Volatile.Read(ref _last).GetAwaiter().GetResult();

    /// <summary>Replaces the save, first copying a sound one to the backup path, if there is one.</summary>
    internal static void Write(string path, string? backupPath, string text) =>
        Enqueue(
            path,
            () =>
            {
                if (backupPath != null)
                    Attempt(backupPath, () => BackUp(path, backupPath));
                try
                {
                    AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
                    _saveFails = false;
                }
                catch
                {
                    // Only this job's thread writes these, one job at a time.
                    if (!_saveFails)
                        _failureRuns++;
                    _saveFails = true;
                    throw;
                }
            }
        );

    internal static void Delete(string path) => Enqueue(path, () => File.Delete(path));

    private static void BackUp(string path, string backupPath)
    {
        if (File.Exists(path) && ProfileText.Parses(File.ReadAllText(path)))
            AtomicFile.Write(backupPath, File.ReadAllBytes(path));
    }

    private static void Enqueue(string path, Action job)
    {
        lock (Gate)
            _last = _last.ContinueWith(_ => Attempt(path, job), TaskScheduler.Default);
    }

    private static bool Attempt(string path, Action job)
    {
        try
        {
            job();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"[SAVE] {Path.GetFileName(path)} could not be written: {failure.Message}");
            return false;
        }
    }
}
