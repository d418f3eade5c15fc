using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>Writes that leave either the old file or the new one, whenever the process dies or the power goes.</summary>
public static class AtomicFile
{
    /// <summary>Opens the temporary file. A test puts a disk that fills up in its place.</summary>
    internal static Func<string, FileStreamOptions, Stream> Open = (path, options) => new FileStream(path, options);

    /// <summary>Puts a folder's list of names on the disk, so that a rename in it outlives a power cut. A test watches it.</summary>
    internal static Action<string> FlushFolder = FlushFolderToDisk;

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
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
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

    // Windows writes a rename through on its own, and .NET cannot open a folder elsewhere, so the system's own calls do it there.
    // The file is already whole under its name; a folder that cannot be flushed only leaves it as safe as it was before.
    private static void FlushFolderToDisk(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        const int readOnly = 0;
        try
        {
            var descriptor = Native.open(folder, readOnly);
            if (descriptor < 0)
                return;
            _ = Native.fsync(descriptor);
            _ = Native.close(descriptor);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls has nothing to flush the folder with.
        }
    }

    private static class Native
    {
        [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        internal static extern int open(string path, int flags);

        [DllImport("libc")]
        internal static extern int fsync(int descriptor);

        [DllImport("libc")]
        internal static extern int close(int descriptor);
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
