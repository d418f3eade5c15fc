using Quarrin.Tutorial.Buttons;
using Quarrin.Tutorial.Pointers;

namespace Quarrin.Tutorial;

/// <summary>The tutorial of the main scene: its manager, lines, shared services, steps and phases.</summary>
public sealed class TutorialSystemInstaller : InstallerComponent
{
    /// <summary>The analytics sender and the configuration are bound with the adapters, since the phases' base needs them there too.</summary>
    public override void InstallBindings()
    {
        Container.BindAll<TutorialManager>();
        Container.BindAll<TutorialBuilder>();
        Container.BindAll<TriggerTutorialBuilder>();
        Container.BindAll<TutorialButtonPresenter>();
        Container.Install<TutorialStepInstaller>();
        Container.Install<TutorialPhaseInstaller>();
        Container.BindAll<TutorialCheatsBuilder>();
        Container.BindAll<PointerProvider>();
    }
}

/// <summary>Every step gets an instance for each phase that asks, except the locks, which all phases share.</summary>
public sealed class TutorialStepInstaller : Installer
{
    public override void InstallBindings() { }
}

/// <summary>One of each phase, shared by the lines and the developer tools.</summary>
public sealed class TutorialPhaseInstaller : Installer
{
    public override void InstallBindings() { }
}
