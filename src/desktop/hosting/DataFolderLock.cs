namespace Quarrin.Desktop.Hosting;

/// <summary>Keeps a data folder to one running game. The system lets go of it however the process ends.</summary>
public static class DataFolderLock
{
    public const string FileName = "game.lock";

    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // A lock file that is already there opens in a folder that takes no new files.
            File.Create(path + ".probe", 1, FileOptions.DeleteOnClose).Dispose();
            return held;
        }
        catch (IOException failure) when (IsSharingViolation(failure))
        {
            throw new StartFailure($"Another {Application.Name} is already running with the data folder {folder}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            throw new StartFailure($"The data folder {folder} cannot be written to. Choose another with --data-dir.");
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
