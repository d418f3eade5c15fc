using Quarrin.Content;
using Quarrin.Content.Screens.Cheats;

namespace Quarrin.Desktop;

/// <summary>What a run starts: the game, or one of the developer's viewers, which a region or order it cannot find refuses at once.</summary>
public static class GameStarts
{
    public static Action<Uri?> For(GameOptions options)
    {
        if (options.LocomotiveViewer)
            return _ => LocomotiveViewerScene.Start();
        if (options.RegionViewer is not { } viewer)
            return GameSetup.Start;
        var parts = viewer.Split(',', 2, StringSplitOptions.TrimEntries);
        var (region, order) = (parts[0], parts.Length > 1 && parts[1].Length > 0 ? parts[1] : null);
        if (RegionViewerScene.Refusal(region, order) is { } refusal)
            throw new StartFailure(refusal);
        return _ => RegionViewerScene.Start(region, order);
    }
}
