namespace Quarrin.Server;

/// <summary>
/// The data folder and the database's files, which only the server's own user may read, as its key: other users of the machine
/// would otherwise read every save and chat in them.
/// </summary>
internal static class PrivateFiles
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Others =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    /// <summary>Makes the folder when missing, for its owner alone; a folder that is there keeps what its owner gave it.</summary>
    public static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || Directory.Exists(folder))
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Makes the file, empty, for its owner alone when missing, or takes from a file that is there what others may do with it.
    /// SQLite gives its journal the database's own.
    /// </summary>
    public static void Keep(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!File.Exists(path))
        {
            var create = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = OwnerOnly,
            };
            try
            {
                new FileStream(path, create).Dispose();
            }
            catch (IOException) when (File.Exists(path))
            {
                // Made meanwhile; made private below.
            }
        }
        var mode = File.GetUnixFileMode(path);
        if ((mode & Others) != 0)
            File.SetUnixFileMode(path, mode & ~Others);
    }

    /// <summary>As <see cref="Keep"/> for each of the files that are there.</summary>
    public static void KeepThose(params string[] paths)
    {
        foreach (var path in paths.Where(File.Exists))
            Keep(path);
    }
}
