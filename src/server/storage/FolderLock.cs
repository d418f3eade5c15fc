namespace Quarrin.Server;

/// <summary>
/// Keeps a SQLite data folder to one running server: the news of a change reaches only the streams of the process that made it.
/// The system lets go of the lock however the process ends.
/// </summary>
internal static class FolderLock
{
    public const string FileName = "backend.lock";

    /// <exception cref="IOException">Another server holds the folder, or it cannot be written to.</exception>
    public static IDisposable Take(string folder)
    {
        PrivateFiles.MakeFolder(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var held = new FileStream(path, options);
            try
            {
                // One that an older setup left readable too, as the files that it keeps.
                PrivateFiles.Keep(path);
                return held;
            }
            catch
            {
                held.Dispose();
                throw;
            }
        }
        catch (IOException failure) when (IsSharingViolation(failure))
        {
            throw new IOException(
                $"Another server is already running with the data folder {folder}. Stop it first, or give this one "
                    + "another folder; servers share one database only in PostgreSQL."
            );
        }
    }

    private static bool IsSharingViolation(IOException failure) =>
        failure.HResult
        == (
            OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
            : OperatingSystem.IsLinux() ? 11
            : 35
        );
}
