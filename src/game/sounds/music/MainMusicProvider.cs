using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Audio;

/// <summary>Once started, plays the piece of whichever region the player is in.</summary>
public sealed class MainMusicProvider : Component
{
    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    [Wired]
    internal RegionMusicData[] regionMusicData = [];

    private bool _isRunning;
    private RegionMusicData? _current;

    public void PlayMusic()
    {
        if (_isRunning)
            return;

        _isRunning = true;
        OnRegionChange();
        _glimraQuarrin.Regions.CurrentRegionChanged += OnRegionChange;
    }

    public void OnRegionChange()
    {
        _current?.Stop();
        _current = Array.Find(regionMusicData, music => music.Region == _glimraQuarrin.Regions.CurrentRegion.Id);
        _current?.Play(Node).Forget();
    }

    protected override void OnDestroy()
    {
        if (_isRunning)
            _glimraQuarrin.Regions.CurrentRegionChanged -= OnRegionChange;
        foreach (var music in regionMusicData)
            music.Dispose();
    }
}
