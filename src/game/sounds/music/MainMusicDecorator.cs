using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Audio;

/// <summary>Lets the music start while the "MainMusic" feature is on.</summary>
public sealed class MainMusicDecorator(MusicService feature, IConfigService configService)
    : BaseFeatureDecorator<MusicService>(feature, configService),
        IMainMusicFeature
{
    public void StartMusic()
    {
        if (IsEnabled)
            Feature.StartMusic();
    }
}
