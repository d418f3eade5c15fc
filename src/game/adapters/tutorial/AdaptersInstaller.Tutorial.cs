/*
 * Fills in the installer's tutorial hook; without this body, calls to BindTutorial compile to
 * nothing.
 */
using Quarrin.Adapters.Tutorial;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindTutorial()
    {
        Container.BindAll<TutorialAdapter>();
    }
}
