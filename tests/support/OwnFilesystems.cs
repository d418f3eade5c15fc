using System.Diagnostics;

namespace Quarrin.Tests.Support;

/// <summary>
/// Whether this machine lets a process mount a filesystem of its own, as a test of a small disk or of files laid over the
/// machine's needs. The server's tests take this file in as their own, as they build without the rest of this project.
/// </summary>
public static class OwnFilesystems
{
    private static readonly Lazy<bool> Mountable = new(() =>
    {
        try
        {
            using var probe = Process.Start(
                new ProcessStartInfo(
                    "unshare",
                    ["--mount", "--map-root-user", "sh", "-c", "mount -t tmpfs -o size=64k tmpfs /tmp"]
                )
                {
                    RedirectStandardError = true,
                }
            )!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public static bool CanMount => OperatingSystem.IsLinux() && Mountable.Value;
}
