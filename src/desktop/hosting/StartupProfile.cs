using System.Runtime;
using Quarrin.StartApp;

namespace Quarrin.Desktop.Hosting;

/// <summary>
/// What the runtime had to compile while the game started, kept in the data folder: the next start compiles it again on the other
/// cores before the game asks for it, so the first frames wait less for the compiler. Recording ends once the HUD is up, so that the
/// file holds the start and not what one run played after it.
/// </summary>
public static class StartupProfile
{
    private const string FileName = "startup.jit";

    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        StartEnd.Reached += End;
    }

    private static void End()
    {
        StartEnd.Reached -= End;
        // No name ends the recording and writes what it holds.
        ProfileOptimization.StartProfile(null);
    }
}
