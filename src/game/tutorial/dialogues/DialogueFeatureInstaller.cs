/*
 * Binds the dialogue feature behind its on/off decorator, as part of the game logic.
 */
using Quarrin.Features;

namespace Quarrin.Tutorial.Dialogues;

public sealed class DialogueFeatureInstaller : BaseFeatureInstaller<DialogueFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<DialogueFeature, DialogueFeatureDecorator>(container);
}
