namespace Tolvek.Engine;

/// <summary>Writes that leave either the old file or the new one, whenever the process dies.</summary>
public static class AtomicFile
{
    /// <summary>Opens the temporary file. A test puts a disk that fills up in its place.</summary>
    internal static Func<string, FileStreamOptions, Stream> Open = (path, options) => new FileStream(path, options);

    /// <summary>A write that fails, as on a full disk, leaves the old file as it was and takes its temporary file away.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var file = Open(temporary, options))
            {
                file.Write(content);
                if (file is FileStream disk)
                    disk.Flush(flushToDisk: true);
                else
                    file.Flush();
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Renames a damaged file to a free name, so that nothing overwrites it, and answers that name.</summary>
    public static string KeepAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the failure, or one that caused it, is a disk without room.</summary>
    public static bool IsDiskFull(Exception? failure)
    {
        // The code of the system's error: no room on the device, or on Windows a full disk or handle.
        const int noSpace = 28;
        const int windowsDiskFull = unchecked((int)0x80070070);
        const int windowsHandleDiskFull = unchecked((int)0x80070027);
        for (; failure is not null; failure = failure.InnerException)
            if (failure is IOException { HResult: noSpace or windowsDiskFull or windowsHandleDiskFull })
                return true;
        return false;
    }

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What stands in the way is not a file that this writer left, or the disk refuses even this.
        }
    }
}
