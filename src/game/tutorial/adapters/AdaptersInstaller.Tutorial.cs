/*
 * Registers the tutorial's two adapters, its config service and its analytics with the installer's
 * container in one step.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindTutorial()
    {
        Container.BindAll<TutorialAdapter>();
        Container.BindAll<NewToPlayerAdapter>();
        Container.BindAll<TutorialConfigService>();
        Container.BindAll<TutorialAnalytics>();
    }
}
