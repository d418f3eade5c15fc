using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Journeys;

/// <summary>Once the HUD shows, the region's music plays in the running game.</summary>
public sealed class SoundJourneys
{
    [Journey]
    public void TheRegionsMusicPlaysOnceTheHudShows(Driver game)
    {
        game.Wait("Orders");
        game.WaitUntil(
            () =>
                Scenes
                    .FindAll<AudioSource>(includeInactive: true)
                    .Any(source => source.IsPlaying && source.Group?.Name == "Music"),
            TimeSpan.FromSeconds(5),
            "the region's music to play"
        );
    }
}
