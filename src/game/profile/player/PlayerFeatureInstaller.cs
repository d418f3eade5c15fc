/*
 * Registers PlayerFeature with its decorator and the cheat interface, and binds the
 * PlayerGlobalParametersProvider that PlayerFeature takes in its constructor.
 */
using Quarrin.Features;

namespace Quarrin.Profile;

/// <summary>The player feature lives with the main scene.</summary>
public sealed class PlayerFeatureInstaller : BaseFeatureInstaller<PlayerFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<PlayerFeature, PlayerFeatureDecorator, IPlayerFeatureCheats>(container);
        container.BindAll<PlayerGlobalParametersProvider>();
    }
}
