/*
 * Builds a list of completed regions that only grows until disposal. The constructor and the
 * ExperienceChanged event scan the opened regions, and a completed one that is not yet known gets
 * an entry, stored in both the dictionary and the reactive list. Dispose unsubscribes first, then
 * disposes the entries and empties both collections.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Profile.Screen;

public interface IProfileRegionProgressPresenter
{
    IReactiveList<CompletedRegionDto> CompletedRegions { get; }
}

/// <summary>The regions whose orders are all done, added as deliveries and level-ups finish them.</summary>
public sealed class ProfileRegionProgressPresenter : IProfileRegionProgressPresenter, IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IAsyncAssets _assets;
    private readonly ReactiveList<CompletedRegionDto> _completedRegions = [];
    private readonly IDisposable _disposable;
    /// <summary>
    /// Keyed by region, so that a repeated scan neither adds a second entry nor creates the sprite
    /// again.
    /// </summary>
    private readonly Dictionary<IRegionModel, CompletedRegionDto> _regions = [];

    public ProfileRegionProgressPresenter(IGlimraQuarrin glimraQuarrin, IAsyncAssets assets, ProfileEventsHandler events)
    {
        _glimraQuarrin = glimraQuarrin;
        _assets = assets;
        _disposable = events.ExperienceChanged.Subscribe(Refresh);
        Refresh();
    }

    public IReactiveList<CompletedRegionDto> CompletedRegions => _completedRegions;

    public void Dispose()
    {
        _disposable.Dispose();
        // The reactive list holds these same entries, so going through the dictionary covers both.
        foreach (var region in _regions.Values)
            region.Dispose();
        _regions.Clear();
        _completedRegions.Clear();
    }

    private void Refresh()
    {
        foreach (var region in _glimraQuarrin.Regions.OpenedRegions)
        {
            if (!region.IsAllOrdersCompleted.Value || _regions.ContainsKey(region))
                continue;
            var entry = new CompletedRegionDto(_assets.Create<Sprite>(region.IconPath));
            _regions.Add(region, entry);
            _completedRegions.Add(entry);
        }
    }
}
