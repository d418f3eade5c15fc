using Quarrin.Features;

namespace Quarrin.Audio;

/// <summary>Binds the main music with the project's services.</summary>
public sealed class MusicFeatureInstaller : BaseFeatureInstaller<MainMusicDecorator>
{
    public override void BindProjectContextServices(Container container) => Decorate<MusicService, MainMusicDecorator>(container);
}
