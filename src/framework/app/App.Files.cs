/*
 * Helpers for bytes and files: a read-only stream over an array, a zip archive built in memory,
 * and the creation of a file's missing folder before it is written.
 */
using System.IO.Compression;

namespace Tolvek.Core.Api;

public static partial class App
{
    /// <summary>
    /// The stream reads the array itself, not a copy, so later changes to the array show through.
    /// </summary>
    public static Stream ToStream(this byte[] bytes) => new MemoryStream(bytes, writable: false);

    /// <summary>A zip archive that holds this one file. Once begun, it is finished whatever the token says.</summary>
    public static async Task<byte[]> ZipFileToMemory(string filePath, CompressionLevel level, CancellationToken token = default)
    {
        using var memory = new MemoryStream();
        // Disposing the archive writes its directory of entries, so this block must end before the
        // bytes are taken; leaveOpen keeps the memory stream usable after that.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var entry = archive.CreateEntry(Path.GetFileName(filePath), level);
            entry.LastWriteTime = Clock.Provider.GetLocalNow();
            // Sharing for reading and writing lets a file be zipped while something else still has
            // it open for writing.
            await using var source = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            await using var target = entry.Open();
            await source.CopyToAsync(target, CancellationToken.None);
        }
        return memory.ToArray();
    }

    public static void EnsureFileDirectoryExists(string fileName)
    {
        // A bare file name has an empty folder part and a root has null; neither needs a folder
        // made.
        if (Path.GetDirectoryName(fileName) is not { Length: > 0 } folder || Directory.Exists(folder))
            return;

        Log.Info($"Creating directory {folder}");
        Directory.CreateDirectory(folder);
    }
}
