using Quarrin.Tutorial.Pointers;

namespace Quarrin.Tutorial;

/// <summary>The tutorial of the main scene: its manager, lines, shared services, steps and phases.</summary>
public sealed class TutorialSystemInstaller : InstallerComponent
{
    /// <summary>
    /// The analytics sender and the configuration are bound with the adapters, and the steps and phases by the story's feature, so
    /// that the phases' tests find them without the scene.
    /// </summary>
    public override void InstallBindings()
    {
        Container.BindAll<TutorialManager>();
        Container.BindAll<TutorialBuilder>();
        Container.BindAll<TriggerTutorialBuilder>();
        Container.BindAll<TutorialCheatsBuilder>();
        Container.BindAll<PointerProvider>();
    }
}
