using Quarrin.Features;

namespace Quarrin.Audio;

/// <summary>Binds the sound settings with the game logic.</summary>
public sealed class SoundsInstaller : BaseFeatureInstaller<SoundsDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) => Decorate<Sounds, SoundsDecorator>(container);
}
