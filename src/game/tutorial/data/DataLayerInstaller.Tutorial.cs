/*
 * Adds the saved tutorial progress and the intro marks to the data layer's bindings.
 */
using Quarrin.Data.Tutorial;
using Quarrin.Tutorial.Intro;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindTutorial()
    {
        Container.BindAll<TutorialDataProvider>();
        Container.BindAll<IntroMarks>();
    }
}
