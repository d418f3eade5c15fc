namespace Quarrin.Audio;

public interface IMainMusicFeature
{
    void StartMusic();
}

/// <summary>Starts the music provider of the loaded scenes, if they have one.</summary>
public sealed class MusicService : IMainMusicFeature
{
    public void StartMusic() => Scenes.Find<MainMusicProvider>()?.PlayMusic();
}
